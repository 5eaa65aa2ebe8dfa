using System.Collections.ObjectModel;

namespace Daduvu.Game;

/// <summary>The playable characters among the toys, and the names that toys go by.</summary>
public static class ToysHelper
{
    public enum ProductType : byte { Character, Toy, Action, Letter, TypeCount }

    /// <summary>In the order of their values. Read-only, since every caller shares the one list.</summary>
    public static ReadOnlyCollection<ToyType> PlayableCharacters { get; } =
        Array.AsReadOnly([ToyType.CHARACTER_1, ToyType.VIMO, ToyType.CHARACTER_3, ToyType.CHARACTER_4, ToyType.CHARACTER_5, ToyType.CHARACTER_6]);

    /// <summary>"Vimo": for display, and the name of the character's template.</summary>
    public static string GetCharacterName(ToyType toyType) => toyType.ToString()[0] + ToyTypeString(toyType)[1..];

    /// <summary>-1 for a toy that is no character.</summary>
    public static int GetCharacterIndex(ToyType toyType) => PlayableCharacters.IndexOf(toyType);

    public static bool IsToyCharacter(ToyType toyType) => GetCharacterIndex(toyType) >= 0;

    public static string ToyTypeString(ToyType type) => ToyTypeUtility.ToyTypeString(type);
}
