namespace Daduvu.Game;

/// <summary>The character that the child drives. Each answer is null while there is none.</summary>
public static class ActiveCharacter
{
    public static ToyType? Type => Manager.OrNull()?.GetCurrentActiveCharacter()?.characterType;
    public static SceneObject? Object => Manager.OrNull()?.GetCurrentActiveCharacter()?.characterObject.OrNull();
    public static FarmPlayer? Player => Object.OrNull()?.Get<FarmPlayer>();

    private static PlayerManager? Manager => GlobalFarmManagers.instance.OrNull()?.playerManager;
}
