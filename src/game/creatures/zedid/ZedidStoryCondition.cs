namespace Daduvu.Game;

/// <summary>Met once enough creatures have been dropped into the word.</summary>
public sealed class ZedidStoryCondition : StoryCondition
{
    /// <summary>The letters that count; empty for all.</summary>
    public string waitForCharacters = "";

    public int waitCount = 1;

    private int foundCount;

    public override Color SchemeColor => new(1, 1, 0.11f);

    /// <returns>Whether anything was waiting for a drop.</returns>
    public bool Activate(string zedidCharacter)
    {
        if (!IsActive || WaitingForCount <= 0)
            return false;

        if (waitForCharacters is "" || waitForCharacters.Contains(zedidCharacter, StringComparison.OrdinalIgnoreCase))
            OnZedidFound();
        return true;
    }

    public void OnZedidFound() => foundCount++;

    public override bool IsConditionMet() => foundCount >= waitCount;

    public override void InitializeCondition()
    {
        foundCount = 0;
        base.InitializeCondition();
    }

    public override void DeinitializeCondition()
    {
        foundCount = 0;
        base.DeinitializeCondition();
    }

    public override void ResetCondition() => foundCount = 0;

    public override bool EvaluateErrors() => waitCount <= 0 || base.EvaluateErrors();
}
