/*
 * Saves the widget gallery twice, in English and in Arabic, each time in a new engine. The private
 * Shoot sets the language, builds the gallery, adds a card of sample texts, works the widgets and
 * saves the screen. The language comes first because ShowTexts asks for it when it prepares and
 * wraps the sample.
 */
using Daduvu.UI;
using Daduvu.UI.Tests;
using Localization;
using static Daduvu.UI.Tests.Gui;

namespace Daduvu.Playtest;

/// <summary>Every widget after some use, beside tagged, wrapped and outlined text; once in English and once in Arabic.</summary>
internal sealed class WidgetSheet() : Sheet("widgets")
{
    public override void Shoot(Studio studio)
    {
        Shoot(studio, "en", "The <color=#C2372B>pig</color> wants to play in the <size=38>mud</size> with 12 friends.");
        Shoot(studio, "ar", "مرحبا بكم في <color=#C2372B>جزيرة</color> Daduvu\nالأطفال يتعلمون 26 حرفا");
    }

    /// <summary>
    /// Leaves the widgets in varied states, some through taps and drags and some by direct calls.
    /// The text box is tapped last in the loop so that the typing that follows goes to it. The list
    /// must have items at 2 and 4.
    /// </summary>
    private static void Use(TestEngine engine, Gallery gallery)
    {
        foreach (var widget in (Component[])[gallery.Toggle, gallery.Radios[1], gallery.CheckBox, gallery.TextBox])
            engine.Tap(widget);
        engine.Type("Typed <b>text");

        // The knob's place is read before the drag, which then ends 70 to the right of it.
        var knob = TestEngine.PlaceOf(gallery.Slider.SceneObject);
        engine.Drag(knob, knob + new Vector2(70, 0));
        engine.Tap(gallery.List.Spot(1));
        gallery.List.GetItem(2)!.SetChecked(true);
        gallery.List.GetItem(4)!.SetEnabled(false);
        gallery.Progress.SetProgress(0.625f);
        engine.Tap(gallery.Months);
        // Gives the widgets three seconds to respond to all this before the caller saves the
        // picture.
        engine.Run(3);
    }

    /// <summary>
    /// Expects the language to be set already, since both ForDisplay and IsRTL depend on it.
    /// Left-to-right text gets a wrap width of 340 and right-to-left text gets 0; the Arabic sample
    /// brings its own line break.
    /// </summary>
    private static void ShowTexts(string sample)
    {
        var card = At("Texts", null, 375, -150);
        card.Panel(480, 250, Paper);
        At("Tagged", card, 0, 60, -1).Add(new VimoTextMesh
        {
            text = Localization.Localization.ForDisplay(sample),
            font = VimoFont.Regular,
            fontSize = 28,
            textColor = Ink,
            anchor = TextAnchor.MiddleCenter,
            richText = true,
            wordWrapWidth = Localization.Localization.IsRTL() ? 0 : 340,
        });

        // Two ways to outline text, side by side at the same size: here a separate TextOutline
        // component on a label, and below it the outline fields of VimoTextMesh itself.
        var outlined = card.Label("Outlined", -110, -65);
        (outlined.Size, outlined.Font, outlined.Color) = (44, Font.Bold, Sun);
        outlined.SceneObject.Add(new TextOutline { outlineWidth = 2, outlineColor = Ink });
        At("Edged", card, 110, -65, -1).Add(new VimoTextMesh
        {
            text = "Edged",
            font = VimoFont.Bold,
            fontSize = 44,
            textColor = Grass,
            anchor = TextAnchor.MiddleCenter,
            outline = true,
            outlineDistance = 0.25f,
            outlineColor = Ink,
        });
    }

    private void Shoot(Studio studio, string language, string sample)
    {
        using var engine = studio.Start(Setup);
        LanguageLoader.SetLanguage(language);
        var gallery = engine.Build(() => new Gallery());
        ShowTexts(sample);
        Use(engine, gallery);
        studio.Save($"{Name}-{language}");
    }
}
