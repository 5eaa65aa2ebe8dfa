namespace NyroCentral;

/// <summary>Hears numbered and named messages, on the thread that sends them. What it throws is logged.</summary>
public interface IComChannelListener
{
    void OnComMessageReceived(ComChannel channel, ComUser sender, int messageID, object?[] args);
    void OnComMessageReceived(ComChannel channel, ComUser sender, string messageName, object?[] args);
}
