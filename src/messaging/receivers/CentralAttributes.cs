namespace NyroCentral.Callbacks;

/// <summary>Makes a static class a user, whose marked static methods receive its messages.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CentralUserAttribute(string userName) : PreserveAttribute
{
    public const string UserNamePropertyName = nameof(UserName);

    public string UserName { get; } = userName;
}

/// <summary>The base of the receivers' markers. A receiver returns nothing, and takes the sender's name first.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public abstract class CentralMessageAttribute(string channelName) : PreserveAttribute
{
    public const string ChannelNamePropertyName = nameof(ChannelName);

    public string ChannelName { get; } = channelName;
}

/// <summary>Receives one numbered message; further parameters take its arguments.</summary>
public sealed class CentralOptimizedMessageAttribute(string channelName, int messageID) : CentralMessageAttribute(channelName)
{
    public const string MessageIDPropertyName = nameof(MessageID);

    public int MessageID { get; } = messageID;
}

/// <summary>Receives one named message; further parameters take its arguments.</summary>
public sealed class CentralNamedMessageAttribute(string channelName, string messageName) : CentralMessageAttribute(channelName)
{
    public const string MessageNamePropertyName = nameof(MessageName);

    public string MessageName { get; } = messageName;
}

/// <summary>Overhears every numbered message, as <c>(string sender, int messageID, object[] args)</c>.</summary>
public sealed class CentralAnyOptimizedMessageAttribute(string channelName) : CentralMessageAttribute(channelName);

/// <summary>Overhears every named message, as <c>(string sender, string messageName, object[] args)</c>.</summary>
public sealed class CentralAnyNamedMessageAttribute(string channelName) : CentralMessageAttribute(channelName);
