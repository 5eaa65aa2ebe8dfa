using System.Runtime.CompilerServices;

namespace Daduvu.Art.Tests;

public sealed class ModelsTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_coarse_copy_is_shared_while_shown_and_let_go_with_the_last_model_that_shows_it(bool isJointed)
    {
        var recipe = new Recipe($"Snowman {(isJointed ? "figure" : "statue")}", Snowman);

        var (shown, triangles) = ShowTwice(recipe, isJointed);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(shown.IsAlive);
        Assert.Equal(triangles, ShowTwice(recipe, isJointed).Triangles);
    }

    private static void Snowman(Clay clay) => clay
        .Ball(Palette.Snow, new Vector3(0, 0.5f, 0), 0.5f)
        .Bone("Head", "", new Vector3(0, 1, 0))
        .Ball(Palette.Snow, new Vector3(0, 1.25f, 0), 0.3f);

    /// <summary>Out of line, so that nothing that it made is still held on the stack when the caller collects.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Shown, int Triangles) ShowTwice(Recipe recipe, bool isJointed)
    {
        var (first, second) = (CoarseOf(recipe, isJointed), CoarseOf(recipe, isJointed));

        Assert.Equal(first, second);
        Assert.InRange(first.Sum(mesh => mesh.Triangles().Length), 3, Models.MeshOf(recipe).Triangles().Length - 3);
        return (new WeakReference(first[0]), first.Sum(mesh => mesh.Triangles().Length));
    }

    /// <summary>Of a model that belongs to no scene, so that only what it made holds its coarse copy.</summary>
    private static Mesh[] CoarseOf(Recipe recipe, bool isJointed)
    {
        var model = Template.Create(() => isJointed ? Models.BuildJointed(recipe) : Models.Build(recipe));
        return isJointed
            ? model.Require<SkinnedRenderer>().CoarseLimbs!.Start().Result
            : [model.Require<MeshRenderer>().CoarseMesh!.Start().Result];
    }
}
