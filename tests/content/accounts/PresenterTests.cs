/*
 * Checks how the presenter finds, shows and leaves pages, on an engine that runs the screens
 * alone. xUnit makes a new instance for each case, so the constructor starts the game and lets it
 * settle before a test asks for a page. The tests then compare the views they get from the
 * presenter with the page in front.
 */
using Ulk.Presentation;
using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.Picker;
using Ulk.Presentation.SignIn;
using static Daduvu.Content.Tests.Parent;

namespace Daduvu.Content.Tests;

public sealed class PresenterTests : IDisposable
{
    private readonly TestEngine engine = new(ScreensAlone());
    private readonly Parent parent;

    public PresenterTests()
    {
        parent = new Parent(engine);
        Core.OnGameStarted();
        parent.Settle();
    }

    private static ViewPresenter Presenter => Core.PresentationService.ViewPresenter;

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_page_asked_for_with_an_empty_contract_is_the_page_without_one(string? contract)
    {
        var signIn = Presenter.Present<SignInController, SignInView>(new SignInController(Core.AccountsService), contract);
        parent.Settle();
        Assert.Equal((signIn, 1), (Front, InReach<UiInput>("UI_EMAIL_ADDRESS").Count));

        // Popping back to the status page must leave the sign-in view registered, so Resolve
        // returns the very instance that was presented.
        Presenter.PopTo<AccountStatusView>(contract);
        parent.Settle();
        Assert.Equal((true, signIn), (Front is AccountStatusView, Presenter.Resolve<SignInView>(null)));
    }

    [Fact]
    public void A_page_that_is_asked_for_without_the_contract_of_its_template_is_not_found_and_the_log_names_that_contract()
    {
        // The expectation has to stand before Resolve runs, because Resolve is what logs the
        // error.
        engine.ExpectError($"It has 1 with other contracts: {ViewPresenter.CountryCodePickerContract}.");

        Assert.Null(Presenter.Resolve<FilteredItemPickerView>(""));
    }

    [Fact]
    public void Pages_are_switched_by_their_views_and_a_view_can_be_made_and_registered_by_hand()
    {
        var signIn = Presenter.Resolve<SignInView>(null)!;
        var other = Presenter.InstantiateTemplate(signIn);
        Presenter.Register(() => other, signIn);

        Presenter.TransitionController.Transition(signIn);
        // After the registration Resolve yields the handmade view, so this call leads from signIn
        // to other.
        Presenter.TransitionController.Transition(Presenter.Resolve<SignInView>(null), signIn);
        parent.Settle();

        Assert.Same(other, Front);
        Assert.False(signIn.SceneObject.ActiveSelf);
    }
}
