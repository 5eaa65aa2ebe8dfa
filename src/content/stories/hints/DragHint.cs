namespace Daduvu.Content;

/// <summary>Shows a child who hesitates how to play: a hand carries the next letter from its creature to its slot.</summary>
public sealed class DragHint : Component
{
    /// <summary>Seconds without a touch before the hand comes, for each of its trips, and of those the ones spent at either end.</summary>
    private const float Hesitation = 2, TripSeconds = 2.4f, RestSeconds = 0.5f;

    public Camera interfaceCamera = null!;

    /// <summary>Its origin is the tip of the finger.</summary>
    public SceneObject hand = null!;

    private float idleTime;

    protected override void Update()
    {
        var word = WordPromptStoryAction.ActiveWordPrompt.OrNull() is { AllowCompletion: true } prompt && !prompt.Word.IsWordCompleted() ? prompt.Word : null;
        var creature = word is null || Input.PointerHeld ? null : Zedid.GetZedid(word.Letters[word.Progress], getEnabledFirst: true);
        if (!creature.Exists() || creature.IsBusy || creature.completeAfterStart
            || WordPromptController.instance.OrNull()?.GetLetterTransform(word!.Progress) is not { } slot)
        {
            idleTime = 0;
            hand.SetActive(false);
            return;
        }

        idleTime += Time.Delta;
        hand.SetActive(idleTime > Hesitation);
        var from = interfaceCamera.ViewportToWorld(creature.mainCamera.WorldToViewport(creature.Transform.Position));
        var trip = Maths.InverseLerp(RestSeconds, TripSeconds - RestSeconds, (idleTime - Hesitation) % TripSeconds);
        hand.Transform.Position = Vector2.Lerp(from.XY, slot.Position.XY, Maths.SmoothStep(0, 1, trip)).WithZ(Transform.Position.Z);
    }
}
