namespace Daduvu.Game;

/// <summary>Gives its renderer one of several materials.</summary>
public sealed class RandomMaterial : Component
{
    public Material[] Materials = [];

    protected override void Wake()
    {
        if (Materials.Length > 1)
            Require<Renderer>().SharedMaterial = Utility.Random(Materials);
    }
}

/// <summary>Turns its object about its own axes.</summary>
public sealed class RotateTransform : Component
{
    /// <summary>Degrees a second.</summary>
    public Vector3 speed;

    protected override void Update() => Transform.Rotate(speed * Time.Delta);
}

/// <summary>Makes a unit square fill the main camera's orthographic view.</summary>
public sealed class ScaleByScreen : Component
{
    protected override void Update()
    {
        if (Camera.Main.OrNull() is { } camera)
            Transform.LocalScale = new Vector3(new Vector2(camera.Aspect, 1) * 2 * camera.OrthographicSize, 1);
    }
}

/// <summary>Swells and shrinks its object.</summary>
public sealed class ScalePulsate : Component
{
    public float effectScale = 1;

    /// <summary>Radians a second.</summary>
    public float scaleTime = 1;

    private Vector3 awakeScale;

    protected override void Wake() => awakeScale = Transform.LocalScale;

    protected override void FixedUpdate() => Transform.LocalScale = awakeScale * float.Lerp(1, effectScale, MathF.Sin(Time.Now * scaleTime) / 2 + 0.5f);
}

/// <summary>Sets when its renderer is drawn among the see-through things.</summary>
public sealed class SetRendererSorting : Component
{
    /// <summary>Below zero leaves the layer as it is.</summary>
    public int sortingLayerID = -1;

    public int sortingOrder;

    protected override void Start()
    {
        var renderer = Require<Renderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayerID >= 0 ? sortingLayerID : renderer.SortingLayer, sortingOrder);
    }
}

/// <summary>An interface element that only shows and hides.</summary>
public sealed class EmptyGUIObject : GUIObject;

/// <summary>The levels of detail that an object was authored with. Nothing reads them while the game runs.</summary>
public sealed class LODGroupContainer : Component
{
    public float firstLodHeight = 0.5f;
    public Level[] lodLevels = [];

    /// <summary>One level: its template and where that stands.</summary>
    public sealed class Level
    {
        public float lodHeight = 0.5f;
        public SceneObject? template;
        public Vector3 offset;

        /// <summary>Euler angles.</summary>
        public Vector3 rotation;

        public Vector3 scale = Vector3.One;
    }
}
