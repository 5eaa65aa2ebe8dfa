/*
 * Makes the letter catalogue, the prompt with its slots, and the hand that hints at dragging. The
 * catalogue holds 52 entries, two for each capital: "A" and "a" differ in ID alone and share
 * pictures and sound. The prompt controller is given a slot template, not finished slots, so a
 * change to SlotTemplate reaches every slot made from it.
 */
namespace Daduvu.Content;

public static partial class StoryHud
{
    private static readonly Vector2 SlotSize = new(136);

    /// <summary>The creatures are capitals, so a small letter has its capital's looks.</summary>
    private static GetSprite LetterCatalogue() => new()
    {
        letters =
        [
            .. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".SelectMany(capital => $"{capital}{char.ToLowerInvariant(capital)}", (capital, letter) => new GetSprite.Letter
            {
                ID = letter.ToString(),
                spriteEmpty = Pictures.Slot,
                spriteFull = Pictures.Letter(capital),
                spriteLetter = Pictures.PlainLetter(capital),
                letterSound = LetterSounds.Of(capital),
            }),
        ],
    };

    private static void BuildWordPrompt(SceneObject overlay)
    {
        // A material of its own, so that the lemon tint stays off the slots drawn with the default
        // one.
        var hinting = Material.Flat();
        hinting.Color = Palette.Lemon;
        overlay.Child("Word prompt", Vector3.Down * 275).Add(new WordPromptController
        {
            rendererObject = SlotTemplate(),
            defaultSpriteMaterial = Material.Flat(),
            rippleSpriteMaterial = hinting,
            letterSeparation = 16,
        });
    }

    /// <summary>A filled slot's picture is the coloured letter alone, so a second hollow lies behind it.</summary>
    private static SceneObject SlotTemplate() => Template.Create("Slot", slot =>
    {
        // One unit behind the slot's own sprite at depth 0, while the glyph stands one unit in
        // front of it.
        slot.Picture(Pictures.Slot, Vector3.Forward, SlotSize);
        // With a count of 0 there is no burst, so these sparkles come from the loop and its rate
        // alone. The two completion effects below do the reverse, with bursts of 10 and 14.
        var calling = Sparks(slot, Speck.Sparkle, count: 0, speed: 90);
        (calling.Loops, calling.Rate, calling.Radius, calling.Size) = (true, 7, 65, 28);
        slot.Add(new WordPromptLetterController
        {
            spriteRenderer = slot.Add(new SpriteRenderer { Size = SlotSize }),
            letterRenderer = slot.Child("Glyph", new Vector3(0, 2, -1)).Add(new SpriteRenderer
            {
                Size = SlotSize * 0.8f,
                Color = Palette.Slate.Tinted(0.3f),
            }),
            hitbox = slot.Add(new BoxCollider { Size = SlotSize.WithZ(1) }),
            letterAudioSource = slot.Add<AudioSource>(),
            promptEffect = calling,
            completionEffectLetter = Sparks(slot, Speck.Star, count: 10, speed: 330),
            completionEffectWord = Sparks(slot, Speck.Star, count: 14, speed: 620),
            highlightScaleModifier = 1.2f,
            promptingScaleModifier = 1.15f,
        });
        slot.Add(new SoundGroup { groupName = GlobalCustomSound.DefaultGroup });
        slot.OnLayer(GameLayers.Overlay);
    });

    /// <summary>
    /// Needs a camera somewhere under the overlay already, since the hint looks it up while being
    /// built.
    /// </summary>
    private static void BuildDragHint(SceneObject overlay)
    {
        var hint = overlay.Child("Drag hint", Vector3.Back * 50);
        var hand = hint.Child("Hand");
        // Shifts the picture back by the fingertip's offset, so that the hand's origin lies at the
        // fingertip and placing the hand places the tip.
        hand.Picture(Pictures.PointingHand, (-Pictures.FingerTip * Pictures.ButtonSize).WithZ(0));
        // Hides the hand alone; the hint object that carries the DragHint stays active.
        hand.SetActive(false);
        hint.Add(new DragHint { hand = hand, interfaceCamera = overlay.GetInChildren<Camera>()! });
    }
}
