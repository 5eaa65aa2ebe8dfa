namespace Daduvu.Game;

public sealed partial class StoryActionArea
{
    /// <summary>A word being spelled, and which of its slots are filled. Letters are compared without regard to case.</summary>
    public sealed class StageWord
    {
        public StageWord(string word) => SetWord(word);

        public char[] Letters { get; set; } = [];

        /// <summary>For each slot, whether it is filled.</summary>
        public bool[] LetterState { get; private set; } = [];

        /// <summary>In the order in which they were filled.</summary>
        public List<char> FinishedLetters { get; } = [];

        public List<char> UnfinishedLetters { get; } = [];

        /// <summary>The slot that the child is being asked for, or -1.</summary>
        public int CurrentPromptedLetter { get; set; }

        /// <summary>The number of filled slots before the first empty one.</summary>
        public int Progress => Array.IndexOf(LetterState, false) is >= 0 and var firstEmpty ? firstEmpty : LetterState.Length;

        public void SetWord(string word)
        {
            (Letters, LetterState) = ([.. word], new bool[word.Length]);
            FinishedLetters.Clear();
            UnfinishedLetters.Clear();
            UnfinishedLetters.AddRange(Letters);
        }

        /// <param name="index">The first such slot, or 0.</param>
        public bool ContainsLetter(char letter, bool onlyNotCompleted, out int index)
        {
            for (index = 0; index < Letters.Length; index++)
            {
                if (AreAlike(Letters[index], letter) && !(onlyNotCompleted && LetterState[index]))
                    return true;
            }

            index = 0;
            return false;
        }

        public bool IsWordCompleted() => Progress == LetterState.Length;

        public bool IsLetterCompleted(int index) => LetterState[index];

        /// <summary>Fills the slot if the letter belongs there.</summary>
        public bool GuessLetter(char letter, int position)
        {
            if (position < 0 || position >= Letters.Length || !AreAlike(Letters[position], letter))
                return false;

            if (!LetterState[position])
            {
                FinishedLetters.Add(Letters[position]);
                UnfinishedLetters.Remove(Letters[position]);
            }
            return LetterState[position] = true;
        }

        public override string ToString() => new(Letters);

        internal static bool AreAlike(char a, char b) => char.ToUpperInvariant(a) == char.ToUpperInvariant(b);
    }
}
