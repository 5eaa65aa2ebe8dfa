/*
 * Keeps a pose relative to the parent and works out the world pose only when it is read. Changing
 * a local value or the parent marks the transform and those below it stale; reading the world pose
 * or Version goes through Refresh, which brings the parents up to date first. World setters
 * convert into the parent's space and store local values. SetParent also moves the object in or
 * out of a scene's roots, and may wake, enable or disable components before it returns.
 */
namespace Daduvu.Engine;

/// <summary>An object's pose and its place in the tree. Walk its children with <c>foreach</c>.</summary>
public sealed class Transform : Component
{
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private bool isStale = true;
    private int version;

    internal Transform() { }

    public Transform? Parent { get; private set; }
    public Transform Root => Parent.Exists() ? Parent.Root : this;
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;
    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent.Exists() ? Parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent.Exists() ? Parent.Rotation.Inverted * value : value);
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The scale in the world, exact unless an unevenly scaled parent shears a turned child.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
        Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
        Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromTo(Vector3.Up, value); }
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.Look(value); }

    /// <summary>
    /// Refers to the field itself, so a kept reference shows later refreshes; copy the matrix to
    /// hold on to a pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>Differs whenever the world pose may have changed, for those who cache what follows from it.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public int SiblingIndex
    {
        get => Parent.Exists() ? Parent.ChildList.IndexOf(this) : 0;
        set
        {
            // The index is clamped after the removal: with three children, 99 becomes 2, the last
            // place. A root ignores the new index.
            if (Parent.Exists() && Parent.ChildList.Remove(this))
                Parent.ChildList.Insert(Maths.Clamp(value, 0, Parent.ChildList.Count), this);
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>
    /// This is the list's own enumerator, which throws if children are added or removed during the
    /// walk; walk a copy when the body may do that.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => ChildList.GetEnumerator();

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        // A loop in the tree would make Root and Refresh recurse without end.
        if (parent.Exists() && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        // HomeScene may look up through the old parent, so this must come before Link.
        SceneObject.BecomeRootOf(parent.Exists() ? null : SceneObject.HomeScene);
        Link(parent);
        if (keepWorldPose)
        {
            (Position, Rotation, LocalScale) = (position, rotation, Vector3.One);
            // With a local scale of one, WorldScale is the parents' share: to keep 2 under a
            // parent scaled by 4, this stores 2 / 4 = 0.5.
            LocalScale = scale.DivideOrZero(WorldScale);
        }

        if (SceneObject.RefreshActive())
            SceneObject.NotifyComponents();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent.Exists() && Parent.IsWithin(ancestor));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing gives 0, never NaN.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the parents from the root down, then this pose in the reverse order of Refresh:
        // an unturned root at 3 with scale 2 takes 7 to (7 - 3) / 2 = 2.
        var inParent = Parent.Exists() ? Parent.InverseTransformPoint(world) : world;
        return (LocalRotation.Inverted * (inParent - LocalPosition)).DivideOrZero(LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Points +Z at a place; nothing happens when the object stands on it.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.Look(point - Position, up);
    }

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));

    /// <summary>
    /// An object cannot go without its transform, so destroying this destroys the whole object.
    /// </summary>
    public override void DestroyNow() => SceneObject.DestroyNow();

    /// <summary>
    /// Changes only the tree links and marks the pose stale; callers see to scene roots and active
    /// flags.
    /// </summary>
    internal void Link(Transform? parent)
    {
        Parent.OrNull()?.ChildList.Remove(this);
        Parent = parent;
        Parent.OrNull()?.ChildList.Add(this);
        MarkStale();
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkStale();
    }

    private void MarkStale()
    {
        // Refreshing a child refreshes its parents too, so everything below a stale transform is
        // stale already and the walk can stop.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in ChildList)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!isStale)
            return;

        localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        localToWorld.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent.Exists())
        {
            localToWorld *= Parent.LocalToWorld;
            // Reads the parent's field directly, which is up to date only because LocalToWorld was
            // read just before.
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        isStale = false;
        version++;
    }
}
