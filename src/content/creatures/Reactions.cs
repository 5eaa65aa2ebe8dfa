/*
 * Gives one creature's model the acts that belong to its letter. The ZedidSpecialInteraction added
 * when a Reactions is made holds them all. Teach picks a chain for the letter; its links append to
 * that component's two lists, or add a wound helper to the model, and return this so that the next
 * link can follow.
 */
using static Daduvu.Game.ZedidSpecialInteraction;

namespace Daduvu.Content;

/// <summary>
/// What each letter does when it is tapped: something that starts with that letter. Every act is over in about three seconds,
/// since the creature cannot be dragged meanwhile.
/// </summary>
internal sealed partial class Reactions(SceneObject model)
{
    private const float ActSeconds = 2.8f;

    private readonly ZedidSpecialInteraction interaction = model.Add<ZedidSpecialInteraction>();

    /// <summary>
    /// The match is on capitals, so 'a' falls through to the last arm and registers nothing. Links
    /// append and never clear, so teaching the same letter twice would list its acts twice. 'D'
    /// fills three places: an entry bound to a define, an entry for "I", and a default.
    /// </summary>
    public void Teach(char letter) => _ = letter switch
    {
        'A' => Alone(Apples()).Bitten(Plaster()),
        'B' => WithAny(BounceOnFriend()).Alone(Bumble()),
        'C' => WithAny(Chase()).Alone(Colours()),
        'D' => WithDefine(ZedidDogPoopBehaviour.IGUANA_TAIL_DEFINE, DogsBusiness()).With("I", BiteTail()).Alone(DogsBusiness()),
        'E' => Alone(ElephantStomp()),
        'F' => WithAny(Fly(), aloneToo: true),
        'G' => Alone(Grow()),
        'H' => WithAny(Hug()).Alone(HatDance()),
        'I' => Alone(IguanaTongue()).Bitten(IguanaTail()),
        'J' => Alone(Jump()),
        'K' => WithAny(Knock()).Alone(KickDance()),
        'L' => WithAny(Lullaby(), aloneToo: true),
        'M' => WithAny(MouseRun()).Alone(MusicMedley()),
        'N' => With("A", Nibble()).Alone(Nest()),
        'O' => WithAny(OnTop()).Alone(Oranges()),
        'P' => Alone(Pencil()),
        'Q' => Alone(QuickChange()),
        'R' => WithAny(Roar(), aloneToo: true),
        'S' => Alone(Sleep()),
        'T' => WithAny(Tornado()).Alone(Twist()),
        'U' => Alone(Umbrella()),
        'V' => Alone(Vroom()),
        'W' => WithAny(Wind(), aloneToo: true),
        'X' => Alone(XRay()),
        'Y' => Alone(Yellow()),
        'Z' => Alone(ZigZag()),
        _ => this,
    };

    /// <summary>
    /// Goes to the default list, apart from the interactionEntries that With, WithAny and
    /// WithDefine fill.
    /// </summary>
    private Reactions Alone(ZedidBehaviour behaviour)
    {
        interaction.defaultBehaviours.Add(new DefaultBehaviourEntry(behaviour));
        return this;
    }

    private Reactions With(string letters, ZedidBehaviour behaviour) =>
        Entry(new() { zedidInteractionLetters = letters, availableBehaviours = [behaviour] });

    /// <summary>
    /// Names no partner letters. With aloneToo one entry covers both cases, which is why 'F', 'L',
    /// 'R' and 'W' have no Alone link.
    /// </summary>
    private Reactions WithAny(ZedidBehaviour behaviour, bool aloneToo = false) =>
        Entry(new() { canDoAlone = aloneToo, availableBehaviours = [behaviour] });

    private Reactions WithDefine(string define, ZedidBehaviour behaviour) =>
        Entry(new() { canDoAlone = true, onlyWithDefines = [define], availableBehaviours = [behaviour] });

    private Reactions Entry(BehaviourEntry entry)
    {
        interaction.interactionEntries.Add(entry);
        return this;
    }

    /// <summary>What a bite does to this letter, until it has healed.</summary>
    private Reactions Bitten(ChangeMeshHelper wound)
    {
        (wound.objectDrivenChange, wound.autoReset, wound.autoResetTime, wound.changeSound) = (true, true, 6, Sounds.Munch);
        model.Add(wound);
        return this;
    }

    /// <summary>
    /// The name must exist in the model: the ! only quiets the compiler and checks nothing at run
    /// time.
    /// </summary>
    private SceneObject Bone(string name) => model.FindDeep(name)!;

    /// <summary>
    /// Sets length and sound, then adds the behaviour to the model and returns it with its own
    /// type. With the default 2.8 seconds a clip of 4 seconds is made to loop, while one of 2
    /// seconds keeps whatever audioLooping the behaviour came with.
    /// </summary>
    private T Act<T>(T behaviour, AudioClip? sound = null, float seconds = ActSeconds) where T : ZedidBehaviour
    {
        behaviour.activeTime = seconds;
        behaviour.audioClips = sound.Exists() ? [sound] : [];

        // Only a looping sound stops with its act.
        behaviour.audioLooping |= sound.Exists() && sound.Length > seconds;
        return model.Add(behaviour);
    }
}
