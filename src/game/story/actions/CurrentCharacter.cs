namespace Daduvu.Game;

/// <summary>The character that the child drives. All of these are empty before there is one.</summary>
internal static class CurrentCharacter
{
    public static SceneObject? Object => Record?.characterObject.OrNull();
    public static Transform? Transform => Object.OrNull()?.Transform;
    public static ToyType Type => Record?.characterType ?? ToyType.UNDEFINED;

    private static PlayerManager.SpawnedCharacterInfo? Record =>
        GlobalFarmManagers.instance.OrNull()?.playerManager.OrNull()?.GetCurrentActiveCharacter();

    public static T? Find<T>() where T : class => Object.OrNull()?.GetInChildren<T>();

    /// <summary>False without a character, whose type would else read as undefined and match entries left at that.</summary>
    public static bool Is(ToyType type) => Object.Exists() && Type == type;
}
