namespace Daduvu.Content;

// Actors that carry one another.
public sealed partial class Actor
{
    /// <summary>A vehicle goes along a curve through the places, with a loop of sound for the time that it takes.</summary>
    public Step Drive(float speed, AudioClip sound, params Vector3[] places)
    {
        var metres = places.Prepend(Place).Zip(places, Vector3.Distance).Sum();
        return Step.Together(Steps.Sound(sound, seconds: metres / speed), Travel("", speed, places));
    }

    /// <summary>Jumps onto a point of a vehicle's own space, and stays there wherever that goes.</summary>
    public Step Board(Actor vehicle, Vector3 seat) => FlyTo(vehicle.Root.Child("Seat", seat).Transform, Sounds.Jump);

    /// <summary>Lands on an animal's head, and stays there.</summary>
    public Step PutOn(Actor wearer) => FlyTo(wearer.Model.FindDeep(Bones.Hat)!.Transform, Sounds.Whoosh);

    /// <summary>Jumps down from whatever carries it.</summary>
    public Step GetOff(Vector3 place, float height = 1.3f, float yaw = FacingChild) =>
        Step.Of(new AttachTransformStoryAction { attachThis = Transform, attachTo = Transform.Parent }).Then(JumpTo(place, height, yaw));

    private Step FlyTo(Transform holder, AudioClip sound) => Step
        .Together(Steps.Sound(sound), Step.Of(Steps.Leap(Transform, holder)))
        .Then(Step.Of(new AttachTransformStoryAction { attachThis = Transform, attachTo = holder }));
}
