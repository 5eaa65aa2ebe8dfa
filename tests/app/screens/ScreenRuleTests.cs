/*
 * Checks the rules behind the sign-up form, the sign-in form and the parents' lock by driving
 * their controllers directly, with no view. The form tests fill in properties and ask for the
 * first error. The lock tests draw a challenge and then press positions in it. The form
 * controllers get null as their constructor argument, so the checks used here must work without
 * it.
 */
using Ulk.Presentation.ParentsLock;
using Ulk.Presentation.SignIn;
using Ulk.Presentation.SignUp;
using static Ulk.Errors.UIError;

namespace Daduvu.App.Tests;

public class ScreenRuleTests
{
    /// <summary>
    /// The repeated password stays "Abcdefg1", so PasswordMismatch marks a password that passed the
    /// policy and failed only the comparison. Thus "Ñandúes٣" shows that accented letters and
    /// non-Latin digits count, and 72 characters are accepted where 73 are too many. "12345678"
    /// lacks both cases, and upper case is reported first.
    /// </summary>
    [Theory]
    [InlineData("", "", Error.EmailEmpty)]
    [InlineData("a", "", Error.PasswordEmpty)]
    [InlineData("a", "Abcde12", Error.PasswordPolicyTooFewCharacters)]
    [InlineData("a", "Abcdefgh", Error.PasswordPolicyTooFewNumeric)]
    [InlineData("a", "12345678", Error.PasswordPolicyTooFewUpperCase)]
    [InlineData("a", "ABCDEFG1", Error.PasswordPolicyTooFewLowerCase)]
    [InlineData("a", "Ñandúes٣", Error.PasswordMismatch)]
    [InlineData("a", "Abcdefg1", Error.None)]
    [InlineData("a", "Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1", Error.PasswordMismatch)]
    [InlineData("a", "Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1Abcdefg1x", Error.PasswordPolicyTooManyCharacters)]
    [InlineData("a", "abcdefg1", Error.PasswordPolicyTooFewUpperCase)]
    public void A_sign_up_is_told_the_first_thing_that_is_wrong_with_it(string email, string password, Error expected) =>
        Assert.Equal(expected, new SignUpController(null!) { Email = email, Password = password, VerifyPassword = "Abcdefg1" }.CheckUserDataError());

    /// <summary>
    /// In phone mode the email is not looked at, so a null one passes.
    /// </summary>
    [Theory]
    [InlineData(null, "x", false, Error.EmailEmpty)]
    [InlineData("a", null, false, Error.PasswordEmpty)]
    [InlineData("", "", false, Error.EmailEmpty)]
    [InlineData("a", "x", false, Error.None)]
    [InlineData(null, "x", true, Error.None)]
    [InlineData("a", "x", true, Error.PhoneNumberInvalidFormat)]
    public void A_sign_in_is_checked_in_the_mode_it_is_in(string? email, string? password, bool byPhone, Error expected)
    {
        var form = new SignInController(null!) { Email = email!, Password = password!, UseMobileSignIn = byPhone, MobileNumber = "07700 900-123" };
        // Only the row that expects a bad phone number leaves the country code unset; with 44 the
        // same number passes, space and dash included.
        if (expected != Error.PhoneNumberInvalidFormat)
            form.CountryPhoneCode = 44;
        Assert.Equal((expected, expected == Error.None), (form.CheckUserDataError(), form.EvaluateCanSignIn()));
    }

    [Fact]
    public void The_lock_draws_distinct_numbers_and_counts_a_repeated_press_as_wrong()
    {
        var challenge = new ParentsLockController(null, seed: 7);
        challenge.GenerateChallenge(4, 10, 14);
        // StepChallenge takes a position in the drawn order, not a number, so each press is looked
        // up first.
        bool Press(int number) => challenge.StepChallenge(Array.IndexOf(challenge.Challenge!, number), out _);

        // The second 10 is wrong, so 11, 12 and 13 no longer complete the lock. Starting again
        // from 10 does, with true only on the last press.
        Assert.Equal([false, false, false, false, false], new[] { 10, 10, 11, 12, 13 }.Select(Press));
        Assert.Equal([false, false, false, true], new[] { 10, 11, 12, 13 }.Select(Press));
        // The upper bound is excluded: 10 to 14 holds four numbers, so five distinct ones cannot
        // be drawn.
        Assert.Throws<ArgumentException>(() => challenge.GenerateChallenge(5, 10, 14));

        // The width of this range does not fit in an int, so a plain subtraction would overflow.
        challenge.GenerateChallenge(4, int.MinValue, int.MaxValue);
        Assert.Equal(4, challenge.Challenge!.Distinct().Count());
    }

    /// <summary>A set challenge is told of by no one; a drawn one is told of, so the view relabels its buttons.</summary>
    [Fact]
    public void The_lock_has_no_challenge_before_it_draws_one_and_tells_only_of_those_it_draws()
    {
        var challenge = new ParentsLockController(null, seed: 7);
        var changes = new List<string?>();
        challenge.PropertyChanged += (_, change) => changes.Add(change.PropertyName);
        var before = challenge.Challenge;

        Assert.Throws<ArgumentOutOfRangeException>("index", () => challenge.StepChallenge(0, out _));
        challenge.GenerateChallenge(2, 1, 100);
        Assert.Throws<ArgumentOutOfRangeException>("index", () => challenge.StepChallenge(-1, out _));
        // Assigning the challenge must raise no event, which leaves the single entry from the draw
        // in the list below.
        challenge.Challenge = [.. challenge.Challenge!.Reverse()];

        Assert.Null(before);
        Assert.Equal(["Challenge"], changes);
    }
}
