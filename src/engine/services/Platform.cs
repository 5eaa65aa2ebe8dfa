namespace Daduvu.Engine;

/// <summary>What the game asks of the machine. This base is a machine without a window; the desktop overrides it.</summary>
public class Platform
{
    /// <summary>A two-letter code.</summary>
    public virtual string SystemLanguage => "en";

    public virtual bool IsNetworkReachable => true;
    public virtual string Clipboard { get; set; } = "";
    public virtual bool CursorVisible { get; set; } = true;
    public virtual bool KeepScreenAwake { get; set; }

    /// <summary>Set while a text field has the caret, so that a touch screen can show its keyboard.</summary>
    public virtual bool WantsTextEntry { get; set; }

    public virtual int VideoMemoryMegabytes => 1024;

    public virtual void OpenWebAddress(string address) { }

    /// <summary>Draws one camera into its target now.</summary>
    public virtual void Render(Camera camera) { }

    /// <summary>
    /// For objects built long before they first show, such as a window that waits closed: what the driver needs to draw them is made
    /// while it makes the same for others, rather than alone when they first show. Objects added below the root later count too.
    /// </summary>
    public virtual void ExpectToDraw(SceneObject root) { }
}
