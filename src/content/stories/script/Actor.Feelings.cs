namespace Daduvu.Content;

// A face in a bubble tells a child who has no English yet how an actor feels.
public sealed partial class Actor
{
    private const float BubbleSize = 1.05f, FeelingSeconds = 1.8f;

    private static readonly Dictionary<string, (MCEmoteIDs Emote, Mood Face)> Feelings = new()
    {
        ["happy"] = (MCEmoteIDs.Happy, Mood.Happy),
        ["sad"] = (MCEmoteIDs.Sad, Mood.Sad),
        ["sleeping"] = (MCEmoteIDs.Sleepy, Mood.Sleepy),
    };

    /// <summary>It holds every face, and each emote's trigger leaves just its own to be seen.</summary>
    private static SceneObject BubbleTemplate() => Template.Create("Feeling", bubble =>
    {
        var layer = new AnimatorLayer();
        foreach (var (emote, face) in Feelings.Values)
        {
            bubble.Child($"{face}", new Vector3(0, BubbleSize / 10, -0.02f)).Add(new SpriteRenderer
            {
                Sprite = Pictures.Emote(face),
                Size = new Vector2(BubbleSize * 0.62f)
            });
            var clip = new AnimationClip(1, loops: true);
            foreach (var other in Feelings.Values.Where(other => other.Face != face))
                clip.Scale($"{other.Face}", _ => Vector3.Zero);

            var state = layer.Add($"{face}", clip);
            state.FadeIn = 0;
            layer.FromAny(state, When.On(emote.ToString().ToLowerInvariant()));
        }

        bubble.Add(new SpriteRenderer { Sprite = Pictures.SpeechBubble, Size = new Vector2(BubbleSize) });
        bubble.Add(new Animator { Controller = new AnimatorController(layer) });
        bubble.Add(new CameraFacingBillboard { reverseDirection = true, ignoreYaxis = false });
        bubble.Add(new FloatingTransformEffect { size = 0.04f, speed = 4 });
    });

    /// <summary>Does not hold its stage up, and does nothing for a state that is no feeling.</summary>
    private Step ShowFeeling(string state)
    {
        if (!Feelings.TryGetValue(state, out var feeling))
            return Step.Together();

        var holder = Root.Find(nameof(Feelings)) ?? Root.Child(nameof(Feelings), Vector3.Up * (bounds.Max.Y + BubbleSize / 2));
        if (holder.Get<CharacterEmote>() is null)
            holder.Add(new CharacterEmote { emoteIconTemplate = BubbleTemplate(), timeForScaling = 0.12f });
        return Step.Of(new EmoteStoryAction
        {
            parent = holder,
            emoteID = feeling.Emote,
            disableAfterTime = true,
            disableTime = FeelingSeconds,
            isOptional = true
        });
    }
}
