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
        Assert.Null(TemplateRegister.Find("bird"));
    }
}
