using System.ComponentModel;

namespace Ulk.Presentation.ParentsLock;

/// <summary>Numbers to press from the smallest to the largest, which a small child cannot do. A wrong press draws new ones.</summary>
/// <param name="seed">0 takes the clock's, so that each lock draws differently.</param>
public sealed class ParentsLockController(Action<bool, bool>? parentsLockResult, int seed) : INotifyPropertyChanged
{
    private readonly List<int> sortedChallenge = [];
    private readonly Random prng = new(seed == 0 ? unchecked((int)DateTime.Now.Ticks) : seed);
    private int challengeStep;
    private int generatedMin;
    private int generatedMax;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>In the order of the buttons; none before the first is drawn. Only a drawn one is told of.</summary>
    public int[]? Challenge { get; set; }

    private int ChallengeLength => Challenge?.Length ?? 0;

    /// <param name="max">Is never drawn.</param>
    public void GenerateChallenge(int count, int min, int max)
    {
        if (min >= max)
            throw new ArgumentException("Min is bigger or equal to max.", nameof(min));
        if ((long)max - min < count)
            throw new ArgumentException("Count bigger than available range between min and max.", nameof(count));

        (generatedMin, generatedMax) = (min, max);
        Challenge = [.. Enumerable.InfiniteSequence(0, 1).Select(_ => prng.Next(min, max)).Distinct().Take(count)];
        sortedChallenge.Clear();
        sortedChallenge.AddRange(Challenge.Order());
        challengeStep = 0;
        NotifyPropertyChanged(nameof(Challenge));
    }

    /// <returns>Whether this press was the last one needed.</returns>
    public bool StepChallenge(int index, out bool correctAnswer)
    {
        if ((uint)index >= ChallengeLength)
            throw new ArgumentOutOfRangeException(nameof(index), "The provided index is out of range.");
        if (challengeStep >= sortedChallenge.Count)
            throw new InvalidOperationException("The challenge is already completed or hasn't been generated.");

        correctAnswer = Challenge![index] == sortedChallenge[challengeStep];
        if (correctAnswer)
            challengeStep++;
        else
            GenerateChallenge(ChallengeLength, generatedMin, generatedMax);
        return challengeStep == ChallengeLength;
    }

    public void ResultCallback(bool visible, bool success) => parentsLockResult?.Invoke(visible, success);

    public void NotifyPropertyChanged(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
}
