namespace Ulk.Presentation;

/// <summary>A page that asks for an e-mail address or a phone number, as the parent likes, and a password.</summary>
public abstract class CredentialsPage<T> : AccountPage<T> where T : LoginController
{
    /// <summary>The two exclude each other, so one tells all.</summary>
    public UiToggle emailToggle = null!, phoneToggle = null!;

    public UiInput emailInput = null!;
    public PhoneNumberField mobileGroup = null!;
    public UiInput passwordInput = null!;

    protected override void Wake()
    {
        base.Wake();
        emailToggle.Changed += OnEmailToggleChanged;
        emailInput.Changed += EmailOnEdit;
        passwordInput.Changed += PasswordOnEdit;
    }

    protected override void Render()
    {
        var isPhone = Form.UseMobileSignIn;
        (emailToggle.IsOn, phoneToggle.IsOn) = (!isPhone, isPhone);
        (emailInput.Text, passwordInput.Text) = (Form.Email, Form.Password);
        emailInput.SceneObject.SetActive(!isPhone);
        mobileGroup.Render(Form);
        mobileGroup.SceneObject.SetActive(isPhone);
    }

    private void OnEmailToggleChanged(bool isOn) => Form.UseMobileSignIn = !isOn;

    private void EmailOnEdit(string text) => Form.Email = text;

    private void PasswordOnEdit(string text) => Form.Password = text;
}
