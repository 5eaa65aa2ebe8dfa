/*
 * Holds one integer that serves as flag, counter, index or set of bits, with nested types that
 * test it and change it. Condition compares the variable with another variable or a fixed number.
 * Assignment computes a new value from the old one and writes it back. Both read the variable only
 * when called, and without one the test is false and the change does nothing.
 */
namespace Daduvu.Game;

/// <summary>A flag, a counter or a chosen index.</summary>
public sealed class IntStoryVariable : StoryVariable
{
    public int value;

    public enum CompareTypes { EqualTo, LessThan, GreaterThan, LessThanOrEqual, GreaterThanOrEqual, BitwiseAndAny, BitwiseAnd, BitwiseAndNot, NotEqualTo }

    public enum AssignTypes { Set, RandomizeSet, BitwiseOr, BitwiseAnd, BitwiseAndNot, Add, Subtract }

    /// <summary>
    /// Zero and negative numbers count as false, so a counter that falls below zero reads as false
    /// too.
    /// </summary>
    public bool IsTrue => value > 0;
    public bool IsFalse => !IsTrue;

    public void SetTrue() => SetBool(true);

    public void SetFalse() => SetBool(false);

    public void SetBool(bool on) => value = on ? 1 : 0;

    public override object GetValue() => value;

    public override bool SetValue(object? newValue)
    {
        // The pattern takes only a boxed int: null, a long or a bool is refused and the value
        // stays as it was.
        if (newValue is not int number)
            return false;

        value = number;
        return true;
    }

    /// <summary>A comparison of a variable with a number or with another variable.</summary>
    public sealed class Condition
    {
        public IntStoryVariable? variable;
        public CompareTypes compareType;
        public IntStoryVariable? compareWithVariable;
        public int compareValue;

        public bool VerifySetup() => variable.Exists();

        /// <summary>
        /// An existing compareWithVariable takes precedence over compareValue.
        /// </summary>
        public bool IsTrue() => variable.Exists() && Compare(variable.value, compareWithVariable.Exists() ? compareWithVariable.value : compareValue);

        /// <summary>
        /// For value 6 and operand 3 the shared bits are 2: BitwiseAndAny holds, BitwiseAnd fails
        /// because bit 1 is missing, and BitwiseAndNot fails because something is shared. With
        /// operand 0, BitwiseAnd and BitwiseAndNot hold and BitwiseAndAny fails.
        /// </summary>
        private bool Compare(int value, int operand) => compareType switch
        {
            CompareTypes.EqualTo => value == operand,
            CompareTypes.LessThan => value < operand,
            CompareTypes.GreaterThan => value > operand,
            CompareTypes.LessThanOrEqual => value <= operand,
            CompareTypes.GreaterThanOrEqual => value >= operand,
            CompareTypes.BitwiseAndAny => (value & operand) != 0,
            CompareTypes.BitwiseAnd => (value & operand) == operand,
            CompareTypes.BitwiseAndNot => (value & operand) == 0,
            CompareTypes.NotEqualTo => value != operand,
            _ => false,
        };
    }

    /// <summary>A change to a variable.</summary>
    public sealed class Assignment
    {
        public IntStoryVariable? variable;
        public AssignTypes assignType;

        /// <summary>Both ends can be drawn.</summary>
        public int randomizeMinimum, randomizeMaximum = 100;

        public bool dontRandomizeCurrent;
        public int setValue;

        /// <summary>Also repairs a random range that is the wrong way round.</summary>
        public bool VerifySetup(Component owner)
        {
            if (assignType == AssignTypes.RandomizeSet && randomizeMaximum < randomizeMinimum)
            {
                randomizeMaximum = randomizeMinimum;
                Log.Warning("The maximum of a random assignment was below its minimum, and has been raised to it.", owner);
            }
            return variable.Exists();
        }

        public void Assign()
        {
            if (!variable.Exists())
                return;

            var value = variable.value;
            variable.value = assignType switch
            {
                AssignTypes.Set => setValue,
                AssignTypes.RandomizeSet => Draw(value),
                AssignTypes.BitwiseOr => value | setValue,
                AssignTypes.BitwiseAnd => value & setValue,
                AssignTypes.BitwiseAndNot => value & ~setValue,
                AssignTypes.Add => value + setValue,
                AssignTypes.Subtract => value - setValue,
                _ => Refuse(value),
            };
        }

        private int Draw(int current)
        {
            // Leaves no room for a draw, so the minimum comes out even if dontRandomizeCurrent is
            // set and it is already the current value.
            if (randomizeMaximum <= randomizeMinimum)
                return randomizeMinimum;
            if (!dontRandomizeCurrent || !Utility.RangeOf(current, randomizeMinimum, randomizeMaximum))
                return Rng.RangeInclusive(randomizeMinimum, randomizeMaximum);

            // Draws from one value fewer and steps over the current one, which keeps the others
            // equally likely. For 1 to 4 with current 2, the draw is 1, 2 or 3, and 2 and 3 move
            // up to 3 and 4.
            var drawn = Rng.Range(randomizeMinimum, randomizeMaximum);
            return drawn >= current ? drawn + 1 : drawn;
        }

        /// <summary>
        /// Returns the current value, so an unknown operation leaves the variable unchanged.
        /// </summary>
        private int Refuse(int current)
        {
            Log.Warning($"Unable to execute variable set with unknown operation: {assignType}");
            return current;
        }
    }
}
