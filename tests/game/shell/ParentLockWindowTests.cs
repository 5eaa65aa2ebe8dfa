namespace Daduvu.Game.Tests;

public sealed class ParentLockWindowTests
{
    [Theory]
    [InlineData(true, 0, 80, true)]
    [InlineData(true, 0, -80, false)]
    [InlineData(true, 200, 80, false)]
    [InlineData(false, 0, 80, false)]
    public void Only_two_fingers_going_straight_the_right_way_pass(bool twoFingers, float x, float y, bool passes)
    {
        using var engine = new TestEngine();
        var holder = new SceneObject("Gate");
        holder.SetActive(false);
        var gate = holder.Add(new ParentLockWindow { challengeText = holder.Add(new VimoTextMesh { font = VimoFont.Regular, fontSize = 1 }) });
        var hasPassed = false;
        gate.DisplayParentPrompt(ParentLockWindow.ParentPromptChallenge.TWO_FINGERS_UP, () => hasPassed = true);

        engine.Press(new Vector2(300), rightButton: twoFingers);
        engine.MoveTo(new Vector2(300 + x, 300 + y));
        engine.Release();

        Assert.Equal((passes, !passes), (hasPassed, gate.isOpen));
    }
}
