namespace Daduvu.Playtest;

/// <summary>The game as it is played: the start, every stage of every story, the party and the map.</summary>
internal sealed class BookSheet() : Sheet("book")
{
    public override void Shoot(Studio studio)
    {
        using var sitting = new Sitting(studio.Start(GameSetup.Create()));
        WalkCommand.Walk(sitting, new Child(), studio);
    }
}
