/*
 * Measures the distance from the last drop point to the object and, for each full
 * objectSpawnDistance covered, casts a ray down there and copies the template to where it hits.
 * Start picks the template once, so one component drops one kind of copy. Copies go under
 * objectBase, whose children RemoveAll clears.
 */
namespace Daduvu.Game;

/// <summary>Drops copies of one of its templates on the ground along the way that its object travels.</summary>
public sealed class ObjectEmitter : Component
{
    public Transform? objectBase;
    public LayerMask hitLayers;
    public List<SceneObject> templates = [];
    public float objectSpread, objectSpawnDistance = 1;

    private const float RayHeight = 5;

    private SceneObject? template;
    private Vector3 lastPosition;

    public void RemoveAll()
    {
        foreach (var child in objectBase.OrNull()?.Children ?? [])
        {
            if (child.Get<SpawnGrow>() is { } grown)
                grown.DestoryMe();
            else
                child.SceneObject.Destroy();
        }
    }

    protected override void Start() => template = Utility.Random(templates);

    protected override void OnEnable() => lastPosition = Transform.Position;

    protected override void Update()
    {
        while (template.Exists() && objectSpawnDistance > Maths.Tiny && Vector3.Distance(lastPosition, Transform.Position) > objectSpawnDistance)
        {
            // Advancing by exactly one spacing carries the rest over: with spacing 1 and 2.5 units
            // travelled, two drops are tried and 0.5 remains. A ray that misses still uses up its
            // step.
            lastPosition = Vector3.MoveTowards(lastPosition, Transform.Position, objectSpawnDistance);
            var above = lastPosition + new Vector3(Rng.Range(-objectSpread, objectSpread), RayHeight, 0);
            if (Physics.Raycast(new Ray(above, Vector3.Down), out var hit, 2 * RayHeight, hitLayers))
                template.Copy(hit.Point, Quaternion.Identity, objectBase);
        }
    }
}
