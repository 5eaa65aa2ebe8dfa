/*
 * Draws one letter slot as a background and a glyph, eases its size and plays its sound. SetLetter
 * comes first: it stores the record from which SetEmpty and SetFull take their sprites, and both
 * do nothing while there is none. Prompting and highlighting both set one target size through
 * ScaleTo, so the latest call wins, and Update moves the slot towards it. A tap is offered to the
 * active word, and the slot fills only when the word accepts it.
 */
namespace Daduvu.Game;

/// <summary>One slot of the word prompt. It sounds its letter when tapped, and over and over while it is being asked for.</summary>
public sealed class WordPromptLetterController : Component
{
    public const string AnalyticLetterId = "Letter";

    /// <summary>Seconds of every change of size.</summary>
    private readonly float maxTime = 0.05f;

    /// <summary>The repeating sound runs for so many seconds and then rests for so many, so that it does not nag.</summary>
    private readonly float letterSoundPauseDelay = 3, letterSoundRepeatDelay = 5;

    /// <summary>The background and the glyph.</summary>
    public SpriteRenderer spriteRenderer = null!, letterRenderer = null!;

    public BoxCollider hitbox = null!;
    public AudioSource? letterAudioSource;
    public Particles? promptEffect, completionEffectLetter, completionEffectWord;

    /// <summary>For a slot that is filled by a tap.</summary>
    public AudioClip? slotCompleteSound;

    public Vector3 originalScale = Vector3.One;
    public float highlightScaleModifier = 1.1f, promptingScaleModifier = 1.2f;

    /// <summary>
    /// Stays notset until SetLetter has found a record with all three sprites.
    /// </summary>
    public SpriteState state;

    private GetSprite.Letter? record;
    private char letter = 'A';
    private int letterSlotIndex;
    private bool hidesGlyphWhileEmpty, completeOnTouch, playLetterSound;

    /// <summary>A new slot takes its first size at once; later changes ease in.</summary>
    private bool hasScaled;

    /// <summary>Shares of <see cref="originalScale"/>: now, where the running change began, and where it goes.</summary>
    private float size = 1, currentScale = 1, desiredScale = 1, elapsedTime;
    private float letterSoundTime = 1, letterSoundTimer, cycleTimer;

    public enum SpriteState { notset, empty, full }

    public char GetLetter() => letter;

    public SpriteState GetState() => state;

    public void SetLetter(char newLetter, int letterIndex, bool hideGlyphBeforeCompleted)
    {
        (letter, letterSlotIndex, hidesGlyphWhileEmpty) = (newLetter, letterIndex, hideGlyphBeforeCompleted);
        // The clip is replaced even when the lookup fails, so an unknown letter leaves the slot
        // silent instead of sounding the previous one.
        var found = GetSprite.getSprite.OrNull()?.GetLetterInfo(newLetter);
        letterAudioSource.OrNull()?.Clip = found?.letterSound;
        // One missing sprite rejects the whole record. The earlier record and picture then stay,
        // although letter, index and clip have already changed.
        if (found is null || !found.spriteEmpty.Exists() || !found.spriteFull.Exists() || !found.spriteLetter.Exists())
        {
            ReportUnknownLetter();
            return;
        }

        record = found;
        letterRenderer.Sprite = found.spriteLetter;
        SetEmpty();
    }

    public bool CheckLetter(char newLetter)
    {
        // Stored before the lookup because the error message prints this field. Record and sprites
        // are left alone.
        letter = newLetter;
        var isKnown = (GetSprite.getSprite.OrNull()?.GetLetter(newLetter)).Exists();
        if (!isKnown)
            ReportUnknownLetter();
        return isKnown;
    }

    public void SetEmpty()
    {
        if (record is not null)
            Show(SpriteState.empty, record.spriteEmpty, record.showLetterGlyphWhenNotComplete && !hidesGlyphWhileEmpty);
    }

    public void SetFull()
    {
        // Unlike SetEmpty, this ignores hidesGlyphWhileEmpty, so a glyph hidden until now can
        // appear.
        if (record is not null)
            Show(SpriteState.full, record.spriteFull, record.showLetterGlyphWhenComplete);
    }

    public void SetPromptingState(bool prompting)
    {
        if (prompting)
            promptEffect.OrNull()?.Play();
        else
            promptEffect.OrNull()?.Stop();
        ScaleTo(prompting ? promptingScaleModifier : 1);
    }

    /// <param name="delay">Seconds between repeats.</param>
    public void PlayLetterSound(float delay)
    {
        (playLetterSound, letterSoundTime, letterSoundTimer) = (true, delay, 0);
        // Sounds at once, and RepeatSound adds the repeats. The delay must be above 0, or the clip
        // would start again in every frame.
        letterAudioSource.OrNull()?.Play();
    }

    /// <summary>
    /// Ends only the repeats; a clip that is already playing runs on.
    /// </summary>
    public void StopLetterSound() => playLetterSound = false;

    public void SetCompleteOnTouch(bool allowed) => completeOnTouch = allowed;

    public void SetMaterial(Material? material) => spriteRenderer.SharedMaterial = material;

    public void CompleteLetterEffect() => completionEffectLetter.OrNull()?.Play();

    public void CompleteWordEffect() => completionEffectWord.OrNull()?.Play();

    public void StopParticles()
    {
        promptEffect.OrNull()?.Stop();
        completionEffectWord.OrNull()?.Stop();
        completionEffectLetter.OrNull()?.Stop();
    }

    public void ScaleUp() => Highlight(true);

    public void ScaleDown() => Highlight(false);

    internal void Highlight(bool highlighted) => ScaleTo(highlighted ? highlightScaleModifier : 1);

    protected override void Update()
    {
        elapsedTime += Time.Delta;
        // The clamp holds the target once maxTime has passed. From 1 to 1.2, the size is 1.1 after
        // 0.025 seconds.
        size = Maths.LerpClamped(currentScale, desiredScale, elapsedTime / maxTime);
        Transform.LocalScale = originalScale * size;
        if (playLetterSound)
            RepeatSound();
    }

    private void OnTouch(TouchEvent touch)
    {
        if (!touch.tap)
            return;

        // A tap while the letter is still sounding does not start it again.
        if (letterAudioSource.OrNull() is { IsPlaying: false } voice)
            voice.Play();
        // Comparing with true also turns away a tap when no prompt is active, since the result is
        // then null.
        if (!completeOnTouch || WordPromptStoryAction.ActiveWord?.GuessLetter(letter, letterSlotIndex) != true)
            return;

        SetFull();
        CompleteLetterEffect();
        if (slotCompleteSound.Exists())
            GlobalCustomSound.Play2DClip(slotCompleteSound);
        AnalyticsAPI.Report(AnalyticLetterId, ("event", "Touch"), ("letter", (int)letter));
    }

    private void Show(SpriteState newState, Sprite? background, bool showsGlyph) =>
        (state, spriteRenderer.Sprite, letterRenderer.Enabled) = (newState, background, showsGlyph);

    private void ScaleTo(float newSize)
    {
        // Asking again for the same target must not restart the easing. A new change begins at the
        // size now shown, so one that interrupts another does not jump.
        if (newSize == desiredScale)
            return;

        (currentScale, desiredScale, elapsedTime) = (size, newSize, hasScaled ? 0 : maxTime);
        hasScaled = true;
    }

    private void RepeatSound()
    {
        // Time counts towards the next repeat only in the first 3 seconds of each 8-second cycle.
        // With a delay of 1 and both timers at 0, repeats come at about 1, 2 and 3 seconds, and
        // the next at about 9.
        if (cycleTimer < letterSoundPauseDelay)
            letterSoundTimer += Time.Delta;
        cycleTimer = (cycleTimer + Time.Delta) % (letterSoundPauseDelay + letterSoundRepeatDelay);
        if (letterSoundTimer < letterSoundTime)
            return;

        // Subtracting keeps the overshoot of a long frame, so the repeats do not drift.
        letterSoundTimer -= letterSoundTime;
        letterAudioSource.OrNull()?.Play();
    }

    private void ReportUnknownLetter() => Log.Error($"Unknown letter used for word prompt: {letter}", this);
}
