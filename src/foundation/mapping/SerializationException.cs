namespace Utils.Serialization;

/// <summary>Serialised data is broken or does not fit its type, or a value cannot be written.</summary>
public class SerializationException(string message, Exception? innerException = null) : Exception(message, innerException);
