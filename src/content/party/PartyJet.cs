/*
 * Builds the jet with its two flight tracks, and keeps the flight in front of the player. The ship
 * and the tracks hang under one "sky" object, which carries this component; LateUpdate slides that
 * object along while the jet is idle, and everything below it follows.
 */
namespace Daduvu.Content;

/// <summary>The jet that fetches letter creatures when the party gets crowded. Its flight is always across the player's view.</summary>
public sealed class PartyJet : Component
{
    /// <summary>
    /// The way in ends here and the way out starts here, so the ship does not jump between them.
    /// </summary>
    private static readonly Vector3 Hover = new(0, 2.3f, 3.5f);

    public ZedidDespawnJet jet = null!;

    public static ZedidDespawnJet Build(SceneObject site)
    {
        var sky = site.Child("Jet's flight");
        var ship = sky.Child("Jet");
        Props.Build(Prop.Spaceship, ship).At(Vector3.Down * 0.4f, scale: 0.8f);
        var jet = ship.Add(new ZedidDespawnJet
        {
            enterTrack = Way(sky, [new(-15, 7, 6), new(-7, 3.6f, 4), Hover]),
            exitTrack = Way(sky, [Hover, new(7, 3.6f, 4), new(17, 9, 7)]),
            trackFollower = ship.Add(new TrackFollower
            {
                speed = 7,
                constantSpeed = true,
                stepSize = 0.05f,
                rotationMode = TrackFollower.RotationMode.FollowTrack,
            }),
            jetController = ship.Add(new JetController
            {
                seat = ship.Child("Seat", Vector3.Up * 0.3f).Transform,
                forwardParticleSystem = [Effects.Shower(ship, Speck.Star, [.. Palette.Toys])],
                hoverParticleSystem = [Effects.Shower(ship.Child("Underside", Vector3.Down * 0.5f), Speck.Puff, Palette.Snow)],
                hatchSound = Sounds.Zip,
                engineSound = Sounds.Whoosh,
            }),
            pickUpTime = 2.5f,
        });
        // Only the ship is switched off. The sky stays active, so LateUpdate can go on following
        // the player.
        ship.SetActive(false);
        return sky.Add(new PartyJet { jet = jet }).jet;
    }

    protected override void LateUpdate()
    {
        // Once a flight has begun the sky stays put, or the ship would be dragged sideways with
        // each step of the player.
        if (jet.CurrentState == ZedidDespawnJet.State.Idle && Map.CurrentArea is PartyActionArea && PlayerManager.ActivePlayer.OrNull() is { } player)
            Transform.Position = Transform.Position with { X = player.Transform.Position.X };
    }

    private static Track Way(SceneObject sky, Vector3[] points)
    {
        var track = sky.Track("Way", points);
        // The points are measured from the sky, so the track moves with it.
        track.useLocals = true;
        return track;
    }
}
