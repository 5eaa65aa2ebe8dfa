namespace NyroAuth;

/// <summary>An account that has signed out was asked for something that needs a session.</summary>
public class NotAuthenticatedException(string message) : Exception(message);
