/*
 * Checks two kinds of area against a whole yard: where a start area points the camera after a
 * teleport, and how a party area hands the music volume back. The constructor first leaves the
 * yard's own area, so each test enters only the area that it has placed itself.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

/// <summary>The two areas that are no stories: the start and the party.</summary>
public sealed class AreaTests : IDisposable
{
    private readonly Yard yard = new();

    public AreaTests() => yard.Area.LeaveArea(toNext: true, reset: false);

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_teleport_to_a_start_without_a_camera_target_looks_at_the_player()
    {
        var start = Place(new StartActionArea { playerMoveTransform = Spot(0), playerLookTransform = Spot(1), cameraControlPoint = Spot(10) });

        start.EnterArea(teleported: true);

        var rig = yard.Hub.farmCamera.Transform;
        Assert.Equal((Vector3.Right * 10, Vector3.Left), (rig.Position, Vector3.Round(rig.Forward * 100) / 100));
    }

    [Fact]
    public void Music_that_was_ducked_when_the_party_began_comes_back_whole_after_it()
    {
        const string Music = "music";
        var party = Place(new PartyActionArea { overrideMusicVolume = true, musicVolume = 0.5f });
        SoundGroup.SetGroupVolume(Music, 0.8f);
        SoundGroup.TempSetGroupVolumes(0.25f, exceptPrio: byte.MaxValue);
        yard.Run(2);
        Assert.True(SoundGroup.GetGroupVolume(Music) < 0.8f);

        // The party is entered while the group is still ducked. The volume to restore on leaving
        // is the 0.8 set on the group, not the lower level in force at this moment; in between,
        // the party's own 0.5 applies.
        party.EnterArea(teleported: false);
        SoundGroup.TempResetGroupVolumes();
        yard.Run(3);
        Assert.Equal(0.5f, SoundGroup.GetGroupVolume(Music), 0.001f);

        party.LeaveArea(toNext: false, reset: false);
        yard.Run(2);
        Assert.Equal(0.8f, SoundGroup.GetGroupVolume(Music), 0.001f);
    }
}
