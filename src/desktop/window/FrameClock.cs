namespace Daduvu.Desktop;

/// <summary>Paces frames in real time.</summary>
internal sealed class FrameClock
{
    private const ulong TicksPerSecond = 1_000_000_000;

    private ulong lastFrame = SDL_GetTicksNS(), due;

    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        if (now < due)
            SDL_DelayNS(due - now);

        // Oversleeping is made up in the next frame, but a late frame never lets those after it hurry.
        due = Math.Max(due, now) + TicksPerSecond / (ulong)framesPerSecond;
        var previous = lastFrame;
        lastFrame = SDL_GetTicksNS();
        return (float)(lastFrame - previous) / TicksPerSecond;
    }
}
