using System.Runtime.InteropServices;
using Jitter2;

namespace Daduvu.Engine;

/// <summary>
/// The fixed step of the bodies. Colliders change their size and pose freely, so contacts are searched afresh in every step
/// and only then handed to the solver; a collider far from any body costs next to nothing.
/// </summary>
internal static class Simulation
{
    /// <summary>A fast body moves in several slices, each shorter than itself, so that it cannot pass through a wall.</summary>
    private const int MostSlices = 12;

    private const float SmallestReach = 0.05f;

    /// <summary>Metres within which two things that have touched count as still touching.</summary>
    private const float Cling = 0.05f;

    private const int PieceBits = 24;

    private static readonly List<Placed> Placings = [];
    private static readonly List<ConvexPiece> OwnPieces = [], OtherPieces = [];
    private static readonly List<(Collider Own, Contact Contact)> Entered = [];
    private static HashSet<(Collider, Collider)> touching = [], touchedBefore = [];
    private static World? solver;

    public static List<Body> Bodies { get; } = [];

    private static World Solver => solver ??= NewSolver();

    public static void Step()
    {
        if (Bodies.Count == 0)
            return;

        foreach (var body in Bodies)
            body.BeginStep();
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();

        Place();
        var slices = CountSlices();
        for (var slice = 0; slice < Math.Max(slices, 1); slice++)
        {
            if (slice > 0)
                Place();
            RunSlice(slices > 0 ? Time.FixedDelta / slices : 0);
        }
        Announce();

        // Kept till the next step, they would keep a scene that is unloaded meanwhile, with all its meshes, for as long as no body moves.
        Placings.Clear();
    }

    private static World NewSolver()
    {
        var world = new World { Gravity = default, AllowDeactivation = false, PersistentContactManifold = false };
        (world.NullBody.Friction, world.NullBody.Restitution) = (0, 0);
        return world;
    }

    private static void Place()
    {
        Placings.Clear();
        foreach (var collider in Physics.Colliders)
        {
            var (body, bounds) = (collider.Body, collider.Bounds);
            Placings.Add(new Placed(collider, body.Exists() && body.IsRunning ? body : null, bounds));
            if (body.Exists() && !collider.IsTrigger)
                body.Reach = MathF.Max(SmallestReach, MathF.Min(bounds.Extents.X, MathF.Min(bounds.Extents.Y, bounds.Extents.Z)));
        }
    }

    /// <summary>Zero when no body is dynamic.</summary>
    private static int CountSlices()
    {
        var slices = 0;
        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
                slices = Math.Max(slices, 1 + (int)MathF.Min(body.Velocity.Length() * Time.FixedDelta / body.Reach, MostSlices));
        }
        return Math.Min(slices, MostSlices);
    }

    private static void RunSlice(float seconds)
    {
        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
                body.WriteTo(Solver);
        }

        foreach (var own in Placings)
        {
            if (own.Body.Exists())
                FindContacts(own, own.Body);
        }

        if (seconds <= 0)
            return;

        Solver.Step(seconds, multiThread: false);
        foreach (var body in Bodies)
            body.ReadBack();
    }

    private static void FindContacts(in Placed own, Body body)
    {
        var region = own.Bounds with { Size = own.Bounds.Size + new Vector3(2 * Cling) };
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(Placings))
        {
            if (!region.Intersects(other.Bounds) || other.Body == body || !body.CollidesWith.Contains(other.Collider.SceneObject.Layer))
                continue;

            // A pair of bodies is met twice, and handled from one side.
            if (other.Body.Exists() && (other.Collider.Id < own.Collider.Id || !other.Body.CollidesWith.Contains(own.Collider.SceneObject.Layer)))
                continue;

            var isSolid = !own.Collider.IsTrigger && !other.Collider.IsTrigger;
            if (!isSolid || body.Solved is not null || other.Body.OrNull()?.Solved is not null)
                Meet(own, other, region, isSolid);
        }
    }

    private static void Meet(in Placed own, in Placed other, Bounds region, bool isSolid)
    {
        OwnPieces.Clear();
        OtherPieces.Clear();
        own.Collider.CollectPieces(other.Bounds, OwnPieces);
        other.Collider.CollectPieces(region, OtherPieces);
        var pair = (own.Collider, other.Collider);
        foreach (var ownPiece in OwnPieces)
        {
            foreach (var otherPiece in OtherPieces)
            {
                if (!ownPiece.Touches(otherPiece, out var ownPoint, out var otherPoint, out var normal))
                {
                    if (touchedBefore.Contains(pair)
                        && (ownPiece with { Rounding = ownPiece.Rounding + Cling }).Touches(otherPiece, out _, out _, out _))
                        touching.Add(pair);
                    continue;
                }

                if (touching.Add(pair) && !touchedBefore.Contains(pair))
                    Entered.Add((own.Collider, new Contact(other.Collider, other.Velocity - own.Velocity, ownPoint)));
                if (isSolid)
                    Solver.RegisterContact(own.IdOf(ownPiece), other.IdOf(otherPiece), own.Solved, other.Solved, ownPoint, otherPoint, normal);
            }
        }
    }

    private static void Announce()
    {
        foreach (var (own, contact) in Entered)
        {
            Tell(own, contact);
            Tell(contact.Collider, new Contact(own, -contact.RelativeVelocity, contact.Point));
        }
        Entered.Clear();
    }

    private static void Tell(Collider own, Contact contact)
    {
        if (!own.IsRunning || !contact.Collider.Exists())
            return;

        var receiver = own.IsTrigger ? own.SceneObject : own.Body.OrNull()?.SceneObject ?? own.SceneObject;
        using var components = receiver.SnapshotOfComponents();
        foreach (var component in components.Items)
        {
            try
            {
                if (own.IsTrigger || contact.Collider.IsTrigger)
                    component.OnTriggerEnter(contact.Collider);
                else
                    component.OnContactEnter(contact);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        solver?.Dispose();
        solver = null;
        touching.Clear();
    }

    private readonly record struct Placed(Collider Collider, Body? Body, Bounds Bounds)
    {
        public Vector3 Velocity => Body.Exists() ? Body.Velocity : Vector3.Zero;
        public Jitter2.Dynamics.RigidBody Solved => Body.OrNull()?.Solved ?? Solver.NullBody;

        /// <summary>A collider that joins or leaves the solver gets another id, so that no old contact is taken for its own.</summary>
        public ulong IdOf(in ConvexPiece piece) => (Collider.Id << PieceBits | (uint)piece.Index) << 1 | (Solved == Solver.NullBody ? 0u : 1u);
    }
}
