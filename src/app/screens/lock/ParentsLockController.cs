namespace Ulk.Presentation.ParentsLock;

/// <summary>Numbers to press from the smallest to the largest, which a small child cannot do. A wrong press draws new ones.</summary>
/// <param name="seed">0 takes the clock's, so that each lock draws differently.</param>
public sealed class ParentsLockController(Action<bool, bool>? parentsLockResult, int seed) : Controller
{
    private readonly Random prng = new(seed == 0 ? unchecked((int)DateTime.Now.Ticks) : seed);
    private int challengeStep;
    private int generatedMin;
    private int generatedMax;

    /// <summary>In the order of the buttons.</summary>
    public int[] Challenge { get; private set => Set(ref field, value); } = [];

    /// <param name="max">Is never drawn.</param>
    public void GenerateChallenge(int count, int min, int max)
    {
        if (min >= max)
            throw new ArgumentException("Min is bigger or equal to max.", nameof(min));
        if (max - min < count)
            throw new ArgumentException("Count bigger than available range between min and max.", nameof(count));

        (generatedMin, generatedMax, challengeStep) = (min, max, 0);
        Challenge = [.. Enumerable.InfiniteSequence(0, 1).Select(_ => prng.Next(min, max)).Distinct().Take(count)];
    }

    /// <returns>Whether this press was the last one needed.</returns>
    public bool StepChallenge(int index, out bool correctAnswer)
    {
        if (index >= Challenge.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "The provided index is out of range.");
        if (challengeStep >= Challenge.Length)
            throw new InvalidOperationException("The challenge is already completed or hasn't been generated.");

        correctAnswer = Challenge[index] == Challenge.Order().ElementAt(challengeStep);
        if (correctAnswer)
            challengeStep++;
        else
            GenerateChallenge(Challenge.Length, generatedMin, generatedMax);
        return challengeStep == Challenge.Length;
    }

    public void ResultCallback(bool visible, bool success) => parentsLockResult?.Invoke(visible, success);
}
