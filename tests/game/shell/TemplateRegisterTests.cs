/*
 * Exercises the static lookup of templates by name, which registers feed when they wake with
 * finished objects or with factories that make an object on demand. Each test adds registers to
 * scene objects in a TestEngine and asks through Find or MakeSoon. For queued requests it advances
 * the engine frame by frame and records when the factories run.
 */
namespace Daduvu.Game.Tests;

public sealed class TemplateRegisterTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_register_that_wakes_last_wins_whether_its_template_is_made_at_once_or_when_first_found(bool laterMadeWhenFound)
    {
        var (earlier, later) = (new SceneObject("Bird"), new SceneObject("Bird"));
        new SceneObject("First").Add(laterMadeWhenFound ? new TemplateRegister { templates = [earlier] } : new TemplateRegister { madeWhenFound = { ["Bird"] = () => earlier } });
        new SceneObject("Second").Add(laterMadeWhenFound ? new TemplateRegister { madeWhenFound = { ["Bird"] = () => later } } : new TemplateRegister { templates = [later] });

        Assert.Same(later, TemplateRegister.Find("Bird"));
        // Names match by exact case, so "bird" misses "Bird" and gives null.
        Assert.Null(TemplateRegister.Find("bird"));
    }

    [Fact]
    public void Templates_asked_for_soon_are_made_one_in_each_frame_and_then_found_as_they_were_made()
    {
        List<string> made = [];
        SceneObject Make(string name)
        {
            made.Add(name);
            return new SceneObject(name);
        }
        new SceneObject("Register").Add(new TemplateRegister { madeWhenFound = { ["Ant"] = () => Make("Ant"), ["Bee"] = () => Make("Bee") } });
        engine.Step();

        // The repeated Bee and the Cat that no register offers add nothing: three steps run the
        // factories for Bee, then Ant, in the order first asked.
        TemplateRegister.MakeSoon("Bee");
        TemplateRegister.MakeSoon("Ant");
        TemplateRegister.MakeSoon("Bee");
        TemplateRegister.MakeSoon("Cat");
        engine.Step();
        Assert.Equal(["Bee"], made);
        engine.Step();
        Assert.Equal(["Bee", "Ant"], made);

        engine.Step();
        Assert.Equal("Ant", TemplateRegister.Find("Ant")!.Name);
        Assert.Equal("Bee", TemplateRegister.Find("Bee")!.Name);
        Assert.Equal(["Bee", "Ant"], made);
        Assert.Null(TemplateRegister.Find("Cat"));
    }
}
