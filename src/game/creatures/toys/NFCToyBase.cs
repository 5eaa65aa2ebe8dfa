namespace Daduvu.Game;

/// <summary>A spawned toy that answers when it is asked for again and no more of its type may be made.</summary>
public abstract class NFCToyBase : Component
{
    public abstract void OnToyScanned();
}

/// <summary>Something that wants to hear of scanned toys.</summary>
public abstract class ToyManagerInterface : Component
{
    public abstract void OnNFCToyScanned(ToySpawnManager.NFCToyType toy, bool doStandardSpawn);
}
