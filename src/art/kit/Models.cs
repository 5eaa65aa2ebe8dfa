using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>
/// Turns clay into meshes and objects. Each name is modelled once, when it is first asked for, so it must tell apart all that differs:
/// <c>$"Flower {color}"</c>. A model stands on its origin and faces +Z.
/// </summary>
public static class Models
{
    /// <summary>A smaller model would save too little to be worth its coarse copy's memory.</summary>
    private const int FewestTrianglesToCoarsen = 600;

    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Meshes = [];
    private static readonly ConcurrentDictionary<string, Lazy<(Clay.Joint Joint, Mesh Mesh)[]>> Figures = [];

    // Kept only while a model that may show them holds them, since most are of places that are not loaded.
    private static readonly ConcurrentDictionary<string, WhileHeld<Mesh>> CoarseMeshes = [];
    private static readonly ConcurrentDictionary<string, WhileHeld<Mesh[]>> CoarseFigures = [];

    /// <summary>One for all the models of a name, so that a place full of trees begins one task for each kind of tree.</summary>
    private static readonly ConcurrentDictionary<string, WhileHeld<Late<Mesh>>> CoarseMeshTasks = [];

    /// <summary>Ties all of a figure's coarse limbs to those that its renderers show, so that they are made again only once all are gone.</summary>
    private static readonly ConditionalWeakTable<Mesh[], Mesh[]> WholeFigures = [];

    /// <summary>Kept for good, since the map, which shows them, is always there.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<Mesh[]>> ThumbnailFigures = [];

    /// <summary>Told the name of each fine model as it is asked for, on the asking thread, so that a test can see what a place uses.</summary>
    internal static Action<string>? Asked { get; set; }

    /// <summary>Safe on any thread. The mesh is shared: do not change it.</summary>
    public static Mesh MeshOf(Recipe recipe)
    {
        Asked?.Invoke(recipe.Name);
        return Meshes.GetOrAdd(recipe.Name, new Lazy<Mesh>(() => Knead(recipe.Model).ToMesh())).Value;
    }

    /// <summary>A new object that shows the model, by default in <see cref="Materials.Toy"/>.</summary>
    public static SceneObject Build(string name, Action<Clay> model, SceneObject? parent = null, Material? material = null) =>
        Build(new Recipe(name, model), parent, material);

    public static SceneObject Build(Recipe recipe, SceneObject? parent = null, Material? material = null)
    {
        var mesh = MeshOf(recipe);
        var coarse = mesh.Triangles().Length / 3 >= FewestTrianglesToCoarsen ? CoarseMeshTaskOf(recipe) : null;
        return new SceneObject(recipe.Name, parent)
            .Add(new MeshRenderer { Mesh = mesh, CoarseMesh = coarse, SharedMaterial = material.OrNull() ?? Materials.Toy }).SceneObject;
    }

    /// <summary>A new object with a child for each of the model's bones, all drawn by one <see cref="SkinnedRenderer"/>.</summary>
    /// <param name="apart">A bone that gets a renderer of its own, so that its material can be changed alone.</param>
    /// <param name="isThumbnail">For a figure that is never seen larger than a thumbnail: its coarse copy is coarser still.</param>
    public static SceneObject BuildJointed(Recipe recipe, SceneObject? parent = null, string? apart = null, bool isThumbnail = false)
    {
        var limbs = LimbsOf(recipe);
        var root = new SceneObject(recipe.Name, parent);
        Dictionary<string, (SceneObject Bone, Vector3 At)> made = new() { [""] = (root, Vector3.Zero) };
        foreach (var (joint, mesh) in limbs.Skip(1))
        {
            var bone = new SceneObject(joint.Name, made[joint.Parent].Bone);
            bone.Transform.LocalPosition = joint.At - made[joint.Parent].At;
            bone.Transform.LocalScale = new Vector3(joint.IsHidden ? Motions.HiddenScale : 1);
            made.Add(joint.Name, (bone, joint.At));
            if (joint.Name == apart)
                bone.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Materials.Toy });
        }

        int[] visible = [.. Enumerable.Range(0, limbs.Length).Where(i => !limbs[i].Mesh.Vertices.IsEmpty && limbs[i].Joint.Name != apart)];
        var tiny = new Late<Mesh[]>(() => [.. visible.Select(i => ThumbnailLimbsOf(recipe)[i])]);
        var coarse = isThumbnail ? tiny : new Late<Mesh[]>(() => Shown(CoarseLimbsOf(recipe), visible));

        // A figure that is also a thumbnail on the map, such as an animal of a story, is the most often seen small, so its copies are
        // begun now, to be ready for its first picture. Others are begun when first seen small: beginning every figure's as it is built
        // would knead them all while a place is built, and keep them all.
        var sharesThumbnail = !isThumbnail && ThumbnailFigures.ContainsKey(recipe.Name);
        if (isThumbnail || sharesThumbnail)
        {
            tiny.Start();
            coarse.Start();
        }
        root.Add(new SkinnedRenderer
        {
            Bones = [.. visible.Select(i => made[limbs[i].Joint.Name].Bone.Transform)],
            Limbs = [.. visible.Select(i => limbs[i].Mesh)],
            CoarseLimbs = coarse,

            // Only a copy already made for the map's thumbnails is shared: making one for each figure as it first looks a speck, on the
            // opening flight, would cost more memory than its triangles are worth. A thumbnail's coarse copy is that copy already, and
            // would only be posed twice.
            TinyLimbs = sharesThumbnail ? tiny : null,
            SharedMaterial = Materials.Toy,
        });
        return root;
    }

    internal static (Clay.Joint Joint, Mesh Mesh)[] LimbsOf(Recipe recipe)
    {
        Asked?.Invoke(recipe.Name);
        return Figures.GetOrAdd(recipe.Name, new Lazy<(Clay.Joint, Mesh)[]>(() => Knead(recipe.Model).ToLimbs())).Value;
    }

    /// <remarks>A copy of a model from a template gets a task of its own, which finds the same mesh.</remarks>
    private static Late<Mesh> CoarseMeshTaskOf(Recipe recipe) =>
        CoarseMeshTasks.GetOrAdd(recipe.Name, _ => new WhileHeld<Late<Mesh>>(() => new Late<Mesh>(() => CoarseMeshOf(recipe)))).Get();

    private static Mesh CoarseMeshOf(Recipe recipe) =>
        CoarseMeshes.GetOrAdd(recipe.Name, _ => new WhileHeld<Mesh>(() => Knead(recipe.Model, coarse: true).ToMesh())).Get();

    private static Mesh[] CoarseLimbsOf(Recipe recipe) => CoarseFigures.GetOrAdd(
        recipe.Name, _ => new WhileHeld<Mesh[]>(() => [.. Knead(recipe.Model, coarse: true).ToLimbs().Select(limb => limb.Mesh)])).Get();

    private static Mesh[] Shown(Mesh[] limbs, int[] visible)
    {
        Mesh[] shown = [.. visible.Select(i => limbs[i])];
        WholeFigures.Add(shown, limbs);
        return shown;
    }

    private static Mesh[] ThumbnailLimbsOf(Recipe recipe) =>
        ThumbnailFigures.GetOrAdd(recipe.Name, new Lazy<Mesh[]>(() => [.. Knead(recipe.Model, thumbnail: true).ToLimbs().Select(limb => limb.Mesh)])).Value;

    private static Clay Knead(Action<Clay> model, bool coarse = false, bool thumbnail = false)
    {
        var clay = new Clay { IsCoarse = coarse, IsThumbnail = thumbnail };
        model(clay);
        return clay;
    }

    /// <summary>Made when first asked for, on the asking thread, and made anew if it is asked for after all have let it go.</summary>
    private sealed class WhileHeld<T>(Func<T> make) where T : class
    {
        private readonly WeakReference<T?> made = new(null);

        public T Get()
        {
            lock (made)
            {
                if (!made.TryGetTarget(out var value))
                    made.SetTarget(value = make());
                return value;
            }
        }
    }
}

/// <summary>How to make a model, and the name that it is kept under.</summary>
public sealed record Recipe(string Name, Action<Clay> Model);
