/*
 * Checks message broadcasting and the key that moves an animated sequence on, each inside a fresh
 * engine that is disposed after the test. The private listeners write what they hear into one
 * shared list, so a single comparison covers who was told, in which order and how often.
 */
namespace Daduvu.Game.Tests;

/// <summary>The small aids that a story's author may use.</summary>
public sealed class StoryAidTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_broadcast_tells_each_listener_once_though_one_is_gone_and_another_leaves_as_it_is_told()
    {
        var (broadcast, heard) = (new MessageBroadcast(), new List<string>());
        var (ear, gone) = (Theatre.Place(new Ear(heard)), Theatre.Place(new Ear(heard)));
        var (leaver, stayer) = (new Receiver("leaver", heard, broadcast), new Receiver("stayer", heard));
        // The ear joins both as a component and through its scene object, and the stayer joins
        // twice, yet each is heard once per message. The leaver holds the broadcast from before
        // this chain, so its leaving must still count for the sum.
        broadcast = broadcast + gone + ear + ear.SceneObject + leaver + stayer + stayer;
        gone.SceneObject.DestroyNow();

        broadcast.SendMessage(nameof(Ear.Ring), 1);
        broadcast -= ear;
        broadcast.SendMessage(nameof(Ear.Ring), 2);

        Assert.Equal(["ear 1", "leaver Ring 1", "stayer Ring 1", "stayer Ring 2"], heard);
    }

    [Fact]
    public void The_space_key_steps_a_sequence_on_only_while_it_idles()
    {
        var sequence = new AnimatorLayer();
        var (waiting, playing, skipped) = (sequence.Add("waiting", tag: "idle"), sequence.Add("playing"), sequence.Add("skipped"));
        waiting.To(playing, When.On("next"));
        playing.To(skipped, When.On("next"));
        var body = Theatre.Place(new Animator { Controller = new AnimatorController(sequence) });
        body.SceneObject.Add<ProgressStory>();
        engine.Run(1);
        Assert.Same(waiting, body.StateOf());

        // The first press leads from waiting to playing. The second changes nothing, as playing
        // has no idle tag, although its transition to skipped listens for the same trigger.
        for (var press = 0; press < 2; press++)
        {
            engine.PressKey(Key.Space);
            engine.Run(1);
            Assert.Same(playing, body.StateOf());
        }
    }

    private sealed class Ear(List<string> heard) : Component
    {
        public void Ring(int number) => heard.Add($"ear {number}");
    }

    private sealed class Receiver(string name, List<string> heard, MessageBroadcast? leaves = null) : IMessageReceiver
    {
        public void OnMessage(string messageName, object? args)
        {
            heard.Add($"{name} {messageName} {args}");
            leaves?.Unsubscribe(this);
        }
    }
}
