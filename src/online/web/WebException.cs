namespace NyroWeb;

/// <summary>A failure of the transport. Callers count it as the network being gone.</summary>
public class WebException(string? message = null, Exception? innerException = null) : Exception(message, innerException);
