using Ulk.Phone;

namespace Ulk.Presentation;

/// <summary>A calling code, chosen in the picker, beside a field for the rest of the number.</summary>
public sealed class PhoneNumberField : Component
{
    public const string CountryCodePickerTitleID = "UI_PICKER_COUNTRY_CODE_TITLE";

    public UiButton countryCodeButton = null!;
    public UiText countryCodeLabel = null!;
    public UiInput mobileInput = null!;
    public CountryPhoneCodes phoneCodes = null!;

    private LoginController? form;

    /// <summary>
    /// Shows the controller's number, and from now on edits that one. The tidy form replaces what the parent types only once the edit
    /// has ended, so that the caret is not moved under their fingers.
    /// </summary>
    public void Render(LoginController controller)
    {
        form = controller;
        if (!mobileInput.HasFocus)
            mobileInput.Text = controller.MobileNumber;
        countryCodeLabel.Text = controller.CountryPhoneCode == 0 ? "+XX" : controller.CountryPhoneCodeText;
    }

    protected override void Wake()
    {
        countryCodeButton.Clicked += CountryCodeButtonOnClick;
        mobileInput.Changed += MobileOnEdit;
        mobileInput.EditEnded += MobileOnEdit;
    }

    private void MobileOnEdit(string text) => form?.MobileNumber = text;

    /// <summary>A row's first text is the code; the first image below it is the flag.</summary>
    private static void PrepareRow(CountryPhoneCode country, SceneObject row)
    {
        row.GetInChildren<UiText>()?.Text = country.ToTextFormat();
        if (row.GetInChildren<UiImage>() is { } flag)
            (flag.Sprite, flag.Enabled) = (country.Flag, country.Flag.Exists());
    }

    private void CountryCodeButtonOnClick()
    {
        List<CountryPhoneCode> filtered = [.. phoneCodes.CountryCodes];
        Application.Current.PresentationService.ViewPresenter.DisplayCountryCodePicker(
            CountryCodePickerTitleID,
            phoneCodes.FindPhoneCodeIndex(form!.CountryPhoneCode),
            () => filtered.Count,
            picked => form.CountryPhoneCode = filtered[picked].PhoneCode,
            (index, row) => PrepareRow(filtered[index], row),
            (filter, previous) => CountryPhoneCodes.ApplyPhoneCountryCodeFilter(phoneCodes, filtered, filter.TrimStart('+'), previous));
    }
}
