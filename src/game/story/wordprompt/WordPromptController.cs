/*
 * Builds the row of letter slots, animates its scale and finds the slot under a point. NewWord
 * replaces the slots, lays them out at full scale and sets the row to nothing, from where Update
 * grows it. RemoveGUI only clears isWanted; Update then shrinks the row and deactivates the
 * object. Both tell StoryTextController, so that the narrator's line can move. Where a slot is
 * looked up, an index means its place in letterControllers, from left to right.
 */
namespace Daduvu.Game;

/// <summary>The row of letter slots for the word being spelled.</summary>
public sealed class WordPromptController : Component
{
    private const string CameraLayer = "Overlay";
    private const float GrowSeconds = 0.2f, SlotDepth = -5;

    /// <summary>The template of one slot.</summary>
    public SceneObject rendererObject = null!;

    /// <summary>A slot's background at rest, and while it hints that the dragged letter belongs there.</summary>
    public Material? defaultSpriteMaterial, rippleSpriteMaterial;

    public float letterSeparation;

    private readonly List<WordPromptLetterController> letterControllers = [];
    private Vector3 originalScale = Vector3.One;
    private float totalWidth, growth;
    private bool isWanted, displayed;

    public static WordPromptController? instance { get => field.OrNull(); private set; }

    /// <summary>From the end of the row's growing to the end of its shrinking.</summary>
    public bool IsDisplayed => displayed;

    /// <summary>Counts the words shown, so that whoever asked for one can tell whether the row is still theirs.</summary>
    public int WordNumber { get; private set; }

    public float GetWidth() => totalWidth;

    /// <summary>
    /// Can be called while another word still shows: the old slots go at once, without shrinking,
    /// and the new row grows from zero.
    /// </summary>
    public void NewWord(string word, bool completeOnTouch, bool hideGlyphs)
    {
        SceneObject.SetActive(true);
        StoryTextController.instance.OrNull()?.OnWordPromptShown();
        letterControllers.ForEach(slot => slot.SceneObject.DestroyNow());
        letterControllers.Clear();

        // The slots are measured at full size.
        Grow(1);
        foreach (var (index, letter) in word.Index())
        {
            // A character that the catalogue lacks gets no slot, and without a catalogue the row
            // stays empty.
            if (GetSprite.getSprite.OrNull()?.LetterExists(letter) == true)
                AddSlot(letter, index, completeOnTouch, hideGlyphs);
        }

        LayOutSlots();
        // Must follow the layout, because WidthOf divides by the world scale, which is zero from
        // here until the next update.
        Grow(0);
        isWanted = true;
        WordNumber++;
    }

    public void RemoveGUI()
    {
        // Makes a repeated call harmless, so the narrator's line hears of the hiding once per
        // showing.
        if (!isWanted)
            return;

        // The slots stay in the list while the row shrinks, and are destroyed by the next NewWord.
        isWanted = false;
        letterControllers.ForEach(slot => slot.StopParticles());
        StoryTextController.instance.OrNull()?.OnWordPromptHidden();
    }

    public Transform? GetLetterTransform(int index) => Slot(index)?.Transform;

    public bool CheckCollision(Vector3 worldPosition, out int index) => CheckCollision(worldPosition, out index, out _);

    /// <summary>Finds the first slot that covers a point in the interface's space, and how many pixels its centre is away.</summary>
    public bool CheckCollision(Vector3 worldPosition, out int index, out float distance)
    {
        (index, distance) = (0, 0);
        if (GUICamera.Find(CameraLayer)?.camera.OrNull() is not { } camera)
            return false;

        // Point and slots are both compared as pixels on the screen, so a difference in depth
        // between the dragged letter and the row does not matter.
        var point = camera.WorldToScreen(worldPosition).XY;
        for (var i = 0; i < letterControllers.Count; i++)
        {
            var bounds = letterControllers[i].hitbox.Bounds;
            var area = Rect.FromCorners(camera.WorldToScreen(bounds.Min).XY, camera.WorldToScreen(bounds.Max).XY);
            if (area.Contains(point))
            {
                (index, distance) = (i, Vector2.Distance(area.Center, point));
                return true;
            }
        }
        return false;
    }

    /// <summary>Enlarges one slot and no other; -1 for none.</summary>
    public void HighlightIndex(int index)
    {
        for (var i = 0; i < letterControllers.Count; i++)
            letterControllers[i].Highlight(i == index);
    }

    public void TurnOffHighlight(int index) => Slot(index)?.ScaleDown();

    public void ToggleHighlightAll(bool highlighted)
    {
        foreach (var slot in letterControllers)
            slot.Highlight(highlighted);
    }

    /// <summary>One slot sparkles and repeats its sound every so many seconds; -1 for none.</summary>
    public void PromptIndex(int index, float soundRepeatDelay)
    {
        // Visits the other slots too, since the one prompted before must stop its sparkles and its
        // repeating sound.
        foreach (var (i, slot) in letterControllers.Index())
        {
            slot.SetPromptingState(i == index);
            if (i == index)
                slot.PlayLetterSound(soundRepeatDelay);
            else
                slot.StopLetterSound();
        }
    }

    public void SetLetterRipple(int index, bool enabled) => Slot(index)?.SetMaterial(enabled ? rippleSpriteMaterial : defaultSpriteMaterial);

    public void SetLetterComplete(int index)
    {
        if (Slot(index) is not { } slot)
        {
            Log.Warning("LetterGUI: Letter out of range.", this);
            return;
        }

        slot.SetFull();
        slot.CompleteLetterEffect();
    }

    public void PlayWordCompleteEffect() => letterControllers.ForEach(slot => slot.CompleteWordEffect());

    protected override void Wake()
    {
        // The first controller to wake stays the instance for as long as it exists.
        instance = instance.OrNull() ?? this;
        originalScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (isWanted && growth >= 1)
            return;

        // Growth runs from 0 to 1 in GrowSeconds: a frame of 0.02 seconds adds 0.02 / 0.2 = 0.1. A
        // row removed halfway shrinks from the size it has reached.
        Grow(Maths.MoveTowards(growth, isWanted ? 1 : 0, Time.Delta / GrowSeconds));
        if (growth >= 1)
        {
            displayed = true;
        }
        else if (!isWanted && growth <= 0)
        {
            displayed = false;
            Transform.LocalScale = originalScale;
            SceneObject.SetActive(false);
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => instance = null;

    private WordPromptLetterController? Slot(int index) => letterControllers.ElementAtOrDefault(index);

    private void Grow(float share) => (growth, Transform.LocalScale) = (share, originalScale * share);

    /// <summary>
    /// Turns the width in the world into the row's own units, in which the slots are placed. At a
    /// world scale of 2, a slot 3 wide with a separation of 0.5 takes 3 / 2 + 0.5 = 2.
    /// </summary>
    private float WidthOf(WordPromptLetterController slot) => slot.spriteRenderer.Bounds.Size.X / Transform.WorldScale.X + letterSeparation;

    private void AddSlot(char letter, int index, bool completeOnTouch, bool hideGlyph)
    {
        // A template without a letter controller yields no slot.
        if (rendererObject.Get<WordPromptLetterController>()?.Copy(Transform) is not { } slot)
            return;

        slot.SetLetter(letter, index, hideGlyph);
        slot.SetCompleteOnTouch(completeOnTouch);
        letterControllers.Add(slot);
    }

    private void LayOutSlots()
    {
        totalWidth = letterControllers.Sum(WidthOf);
        // Centres the row on its origin. Widths 2 and 3 start at -2.5, which puts the slots'
        // centres at -1.5 and 1.
        var left = -totalWidth / 2;
        foreach (var slot in letterControllers)
        {
            var width = WidthOf(slot);
            slot.Transform.LocalPosition = new Vector3(left + width / 2, 0, SlotDepth);
            left += width;
        }
    }
}
