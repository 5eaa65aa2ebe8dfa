namespace Daduvu.UI;

/// <summary>Outlines the text on its object with eight copies just behind it.</summary>
public sealed class TextOutline : Component
{
    private static readonly Vector3[] Offsets =
        [new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, -1, 0), new(0, -1, 0), new(-1, -1, 0), new(-1, 0, 0), new(-1, 1, 0)];

    public float outlineWidth = 1;
    public Color outlineColor = Color.Black;

    private readonly List<TextRenderer> childTexts = [];

    /// <summary>The direction of a copy, clockwise from straight up.</summary>
    public static Vector3 GetOffset(int i) => Offsets.ElementAtOrDefault(i);

    /// <summary>Changes the copies; the caller changes the text itself.</summary>
    public void OnTextUpdated(string newText)
    {
        foreach (var copy in childTexts)
            copy.Text = newText;
    }

    protected override void Start()
    {
        var textMesh = Require<TextRenderer>();
        for (var i = 0; i < Offsets.Length; i++)
        {
            var holder = new SceneObject($"{Name}_outline{i}", SceneObject);
            holder.Transform.LocalPosition = GetOffset(i) * outlineWidth / Transform.LocalScale.X + Vector3.Forward;
            childTexts.Add(holder.Add(CopyOf(textMesh)));
        }
    }

    private TextRenderer CopyOf(TextRenderer original) => new()
    {
        Text = original.Text,
        Font = original.Font,
        Size = original.Size,
        Anchor = original.Anchor,
        LineAlignment = original.LineAlignment,
        ReadsTags = original.ReadsTags,
        SharedMaterials = original.SharedMaterials,
        SortingLayer = original.SortingLayer,
        SortingOrder = original.SortingOrder,
        Color = outlineColor,
    };
}
