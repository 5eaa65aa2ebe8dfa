/*
 * Assembles the object that carries the account screens: a canvas, the presenter with a template
 * for each page and overlay, the legal documents, the waiting indicator and, last, the Application
 * itself. Pages and overlays are registered as templates, while the indicator is built at once and
 * hung under the core.
 */
using Ulk.Core;
using Ulk.Phone;
using Ulk.Presentation;
using Ulk.Presentation.Dialog;
using Ulk.Presentation.ProgressIndicator;

namespace Daduvu.Content;

/// <summary>The application core, with every screen that it can present.</summary>
public static class AccountScreens
{
    private const int SpinnerDots = 8;
    private const float SpinnerRadius = 30, DotSize = 18;

    private static readonly string[] Languages = ["en", "es", "ar"];

    /// <summary>Call it while a scene is being built.</summary>
    public static Application Build()
    {
        var core = new SceneObject("Application");
        core.Add<UiCanvas>();
        // Only the codes are loaded here. The query is lazy, so the templates are built when the
        // registry below spreads it.
        var templates = AccountPages.All(CountryPhoneCodes.Load(CountryFlags.Of)).Concat(AccountOverlays.All).Select(Template.Create);
        core.Add(new ViewPresenter
        {
            pageContainer = Form.Node(core, "Pages").Transform,
            overlayContainer = Form.Node(core, "Overlays").Transform,
            viewRegistry = new ViewRegistry([.. templates]),
        });
        core.Add(new DialogHelper { legalDocuments = [.. Languages.Select(LegalDocumentsIn)] });
        core.Add(new PresentationService { progressIndicator = BuildIndicator(core) });
        return core.Add<Application>();
    }

    private static LocalizedLegalDocumentVars LegalDocumentsIn(string language)
    {
        return new(language, Read("terms"), Read("privacy"), Read("data"));

        // A missing text stops the build with its path, for example legal/es/terms, rather than
        // leaving a document empty until someone opens it.
        string Read(string name) => Resources.LoadText($"legal/{language}/{name}") ?? throw new FileNotFoundException($"legal/{language}/{name}");
    }

    private static ProgressIndicatorView BuildIndicator(SceneObject core)
    {
        var (form, view) = (Form.Overlay("Loading", width: 200), new ProgressIndicatorView());
        var spinner = form.Row("Spinner", 2 * SpinnerRadius + DotSize).Add<Spinner>().SceneObject;
        for (var i = 0; i < SpinnerDots; i++)
        {
            // Clockwise from the top: dot 0 is at (0, 30) and dot 2 at (30, 0). Palette.Toys needs
            // a colour for each of the dots.
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / SpinnerDots);
            Form.Node(spinner, "Dot", SpinnerRadius * sine, SpinnerRadius * cosine)
                .Add(new UiImage { Sprite = Pictures.Card, Size = new Vector2(DotSize), Color = Palette.Toys[i] });
        }
        form.Note("UI_PLEASE_WAIT");

        // The form's root has no parent until the next line, and is still inactive, since Finish
        // doesn't activate it.
        view.rootObject = form.Finish(view).SceneObject;
        view.Transform.SetParent(core.Transform);
        return view;
    }

    /// <summary>Turns whatever the game's clock does.</summary>
    private sealed class Spinner : Component
    {
        private const float DegreesPerSecond = -240;

        /// <summary>
        /// Worked out from the time rather than added up, so the frame rate can't change the speed:
        /// one clockwise turn in 1.5 seconds.
        /// </summary>
        protected override void Update() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.UnscaledNow * DegreesPerSecond);
    }
}
