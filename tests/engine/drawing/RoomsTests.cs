using System.Runtime.CompilerServices;

namespace Daduvu.Engine.Tests;

public sealed class RoomsTests
{
    /// <summary>Bytes of a picture's pixels, as a place lends while it is built.</summary>
    private const int PictureBytes = 256 * 256 * 4;

    [Fact]
    public void A_room_given_back_is_lent_again_until_the_compaction_after_building_lets_it_go()
    {
        using var engine = new TestEngine();
        var given = LendAndGiveBackTwice();

        var compaction = Scenes.Compact();
        engine.RunUntil(() => compaction.IsDone);

        Assert.False(given.IsAlive);
    }

    /// <summary>Out of line, so that the room is not still held on the stack when the caller compacts.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LendAndGiveBackTwice()
    {
        var room = Rooms.Lend(PictureBytes);
        Rooms.GiveBack(room);
        var again = Rooms.Lend(PictureBytes);
        Rooms.GiveBack(again);

        Assert.Same(room, again);
        return new WeakReference(room);
    }
}
