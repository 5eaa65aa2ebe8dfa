namespace Daduvu.Game;

/// <summary>Hovers for the child to see, perhaps wearing something, and takes certain other letters along.</summary>
public sealed class ZedidFlyBehaviour : ShowBehaviour
{
    public FlyType flyType;
    public float flyTime = 2;

    /// <summary>Half waves a second, and their height, on the way to the screen.</summary>
    public int flyFrequency = 1;

    public float offsetY = 0.5f;
    public List<EquipTemplate> equipTemplates = [];
    public List<OtherCharacter> otherCharacters = [];

    private List<SceneObject> spawnedObjects = [];

    public ZedidFlyBehaviour() => movementTime = 2;

    /// <summary>Where it hovers.</summary>
    public enum FlyType { AtPosition, AtScreen }

    protected override bool IsAtScreen => flyType == FlyType.AtScreen;
    protected override float PerformanceTime => flyTime;
    protected override float Lift => MathF.Sin(timer * MathF.PI * flyFrequency) * offsetY;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        foreach (var partner in daduvu)
        {
            if (otherCharacters.Find(each => each.characterName == partner.zedidCharacter) is not { } companion)
                continue;

            partner.simulateCenterPos = zedid.simulateCenterPos + companion.localOffset;
            partner.SceneObject.GetOrAddComponentInChildren<ZedidFlyBehaviour>().Initialize(partner, []);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        spawnedObjects = me.SceneObject.GetOrAdd<ZedidEquipHelper>().EquipItems(equipTemplates);
    }

    protected override void OnEnd()
    {
        me.Get<ZedidEquipHelper>()?.UnequipItems(spawnedObjects);
        base.OnEnd();
    }

    /// <summary>A letter that flies along, and how far beside the first it hovers in the viewport.</summary>
    public sealed record OtherCharacter(string characterName, Vector3 localOffset);
}
