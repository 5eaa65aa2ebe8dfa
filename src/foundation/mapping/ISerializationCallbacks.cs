namespace Utils;

/// <summary>Lets a record, list or dictionary hear that it is about to be written, or has just been read.</summary>
public interface ISerializationCallbacks
{
    void OnBeforeSerialize();
    void OnAfterDeserialize();
}
