namespace Utils.Serialization;

/// <summary>Decides which members of a record the serialisers see.</summary>
public interface IObjectMapper
{
    IObjectType GetTypeMapper(Type type);
}

/// <summary>The member table of one type. Its arrays are shared: read them, never change them.</summary>
public interface IObjectType
{
    IObjectField[] GetAllFields();
    IObjectField[] GetAllSerializedFields();
    IObjectField[] GetAllDeserializedFields();

    /// <summary>By serialised name, case-sensitive.</summary>
    IObjectField? GetField(string fieldName);

    bool SetFieldValue(object obj, string fieldName, object? fieldValue);
}

/// <summary>One member of a record.</summary>
public interface IObjectField
{
    /// <summary>The serialised name.</summary>
    string Name { get; }

    Type FieldType { get; }
    bool AllowSerialize { get; }
    bool AllowDeserialize { get; }

    bool ShouldSerialize(object obj, object? value);
    object? GetValue(object obj);

    /// <summary>Converts a scalar where needed. False, with the member unchanged, for a value that does not fit.</summary>
    bool SetValue(object obj, object? value);
}
