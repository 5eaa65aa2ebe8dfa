using System.Collections.Concurrent;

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
    private static readonly ConcurrentDictionary<string, Late<Mesh>> CoarseMeshes = [];
    private static readonly ConcurrentDictionary<string, Lazy<Mesh[]>> CoarseFigures = [];

    /// <summary>Safe on any thread. The mesh is shared: do not change it.</summary>
    public static Mesh MeshOf(Recipe recipe) => Meshes.GetOrAdd(recipe.Name, new Lazy<Mesh>(() => Knead(recipe.Model).ToMesh())).Value;

    /// <summary>The model with far fewer triangles, made on a worker thread when it is first seen small.</summary>
    public static Late<Mesh> CoarseMeshOf(Recipe recipe) =>
        CoarseMeshes.GetOrAdd(recipe.Name, _ => new Late<Mesh>(() => Knead(recipe.Model, coarse: true).ToMesh()));

    /// <summary>A new object that shows the model, by default in <see cref="Materials.Toy"/>.</summary>
    public static SceneObject Build(string name, Action<Clay> model, SceneObject? parent = null, Material? material = null) =>
        Build(new Recipe(name, model), parent, material);

    public static SceneObject Build(Recipe recipe, SceneObject? parent = null, Material? material = null)
    {
        var mesh = MeshOf(recipe);
        var coarse = mesh.Triangles().Length / 3 >= FewestTrianglesToCoarsen ? CoarseMeshOf(recipe) : null;
        return new SceneObject(recipe.Name, parent)
            .Add(new MeshRenderer { Mesh = mesh, CoarseMesh = coarse, SharedMaterial = material.OrNull() ?? Materials.Toy }).SceneObject;
    }

    /// <summary>A new object with a child for each of the model's bones, all drawn by one <see cref="SkinnedRenderer"/>.</summary>
    /// <param name="apart">A bone that gets a renderer of its own, so that its material can be changed alone.</param>
    public static SceneObject BuildJointed(Recipe recipe, SceneObject? parent = null, string? apart = null)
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
        root.Add(new SkinnedRenderer
        {
            Bones = [.. visible.Select(i => made[limbs[i].Joint.Name].Bone.Transform)],
            Limbs = [.. visible.Select(i => limbs[i].Mesh)],
            CoarseLimbs = new Late<Mesh[]>(() => [.. visible.Select(i => CoarseLimbsOf(recipe)[i])]),
            SharedMaterial = Materials.Toy,
        });
        return root;
    }

    internal static (Clay.Joint Joint, Mesh Mesh)[] LimbsOf(Recipe recipe) =>
        Figures.GetOrAdd(recipe.Name, new Lazy<(Clay.Joint, Mesh)[]>(() => Knead(recipe.Model).ToLimbs())).Value;

    /// <summary>Makes the coarse copy of a model, or of each limb of a jointed one, ahead of need. Safe on any thread.</summary>
    public static void PrepareCoarse(Recipe recipe, bool isJointed)
    {
        if (isJointed)
            CoarseLimbsOf(recipe);
        else if (MeshOf(recipe).Triangles().Length / 3 >= FewestTrianglesToCoarsen)
            CoarseMeshOf(recipe).Start().Wait();
    }

    private static Mesh[] CoarseLimbsOf(Recipe recipe) =>
        CoarseFigures.GetOrAdd(recipe.Name, new Lazy<Mesh[]>(() => [.. Knead(recipe.Model, coarse: true).ToLimbs().Select(limb => limb.Mesh)])).Value;

    private static Clay Knead(Action<Clay> model, bool coarse = false)
    {
        var clay = new Clay { IsCoarse = coarse };
        model(clay);
        return clay;
    }
}

/// <summary>How to make a model, and the name that it is kept under.</summary>
public sealed record Recipe(string Name, Action<Clay> Model);
