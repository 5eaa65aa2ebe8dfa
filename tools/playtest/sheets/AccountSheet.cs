/*
 * Photographs the account screens along one continuous path per language, against a server and
 * engine started afresh each time. SignUp goes from the lock to the verification screen and steps
 * back; Recover carries on from there, so their order matters. Both save through the same local
 * function, which numbers the pictures.
 */
using Daduvu.Content.Tests;
using Daduvu.Tools;
using Localization;

namespace Daduvu.Playtest;

/// <summary>Every account screen in every language, reached as a parent reaches it.</summary>
internal sealed class AccountSheet() : Sheet("accounts")
{
    public override void Shoot(Studio studio)
    {
        foreach (var language in (string[])["en", "es", "ar"])
        {
            using var server = AccountServer.Start();
            using var engine = studio.Start(Parent.ScreensAlone(server.Address));
            LanguageLoader.SetLanguage(language);
            var (parent, count) = (new Parent(engine), 0);
            Parent.Core.OnGameStarted();
            parent.Settle();

            SignUp(engine, parent, Save);
            Recover(engine, parent, Save);

            // The count restarts for each language and runs on across both methods: 01-lock to
            // 07-verify, then 08-countries to 12-loading.
            void Save(string screen) => studio.Save($"{Name}-{language}-{++count:00}-{screen}");
        }
    }

    private static void SignUp(TestEngine engine, Parent parent, Action<string> save)
    {
        parent.Press("Signed out");
        save("lock");
        parent.PassLock();
        parent.Fill("UI_EMAIL_ADDRESS", Parent.Email);
        save("sign-in");
        parent.Press("UI_CREATE_ACCOUNT", "UI_PRIVACY_POLICY_TITLE");
        save("agreements");
        // Takes the second of the matching buttons in reach, so the screen must offer at least
        // two.
        engine.Tap(Parent.InReach<UiButton>("UI_READ")[1]);
        parent.Settle();
        save("policy");
        parent.Press("Primary", "UI_TERMS_OF_SERVICE_TITLE", "UI_DATA_COLLECTION_TITLE", "UI_CONTINUE");
        parent.Fill("UI_PASSWORD", Parent.Password);
        save("sign-up");

        // The repeated password is still unfilled, so this sign-up is meant to fail; the error is
        // announced to the engine before the press that causes it.
        engine.ExpectError("User data error.");
        parent.Press("UI_SIGN_UP");
        save("error");
        parent.Press("Dismiss");
        parent.Fill("UI_REPEAT_PASSWORD", Parent.Password);
        parent.Press("UI_SIGN_UP");
        save("verify");
        parent.Press("Back");
    }

    private static void Recover(TestEngine engine, Parent parent, Action<string> save)
    {
        parent.Press("UI_PHONE", "UI_FORGOT_PASSWORD", "Country code");
        parent.Fill("UI_SEARCH", "united kingdom");
        parent.Press("UI_DONE", "Country code");
        save("countries");
        parent.Press("Close");
        parent.Fill("UI_PHONE_NUMBER", "7700900123");
        save("forgot");
        parent.Press("UI_SEND_CODE");
        save("reset");

        var service = Parent.Core.PresentationService;
        // Opened directly through the presenter, so no network failure has to be staged.
        service.ViewPresenter.DisplayConfirmationDialog("UI_ERROR_NETWORK_ERROR", null);
        parent.Settle();
        save("question");
        parent.Press("Cancel");
        // The indicator is begun and never ended, so this picture must stay last; a single step is
        // taken here instead of Settle.
        service.ProgressIndicator.BeginDisplay();
        engine.Step();
        save("loading");
    }
}
