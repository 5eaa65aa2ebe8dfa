/*
 * Checks registration of users, broadcasts, direct messages and components, on an engine that
 * scans only the messaging library, so that every user is made by the test itself. Users made
 * through User get an Ear, which turns what arrives into one line of text in the shared list. The
 * tests then compare the whole list, so a message too many, too few or out of order fails them.
 * Gossip does the same for components.
 */
namespace Daduvu.Messaging.Tests;

public sealed class MessagingTests : IDisposable
{
    // Without this assembly, whose marked classes belong to the tests of discovery.
    private readonly TestEngine engine = new(new EngineSetup { Assemblies = [typeof(Communicator).Assembly] });
    private readonly List<string> heard = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Names_ignore_case_and_ids_are_reused_oldest_first()
    {
        // The three get IDs 0, 1 and 2, which the numbers below rely on.
        var (pig, cat, _) = (User("Pig"), User("Cat"), User("Dog"));
        Assert.Null(Communicator.RegisterUser("PIG"));
        Assert.Same(pig, Communicator.FindUserByName("pig"));
        Assert.Same(Communicator.FindOrCreateChannel("Farm"), Communicator.FindChannel("FARM"));

        Assert.True(Communicator.UnregisterUser(cat) && Communicator.UnregisterUser(pig));
        // Cat's ID 1 was freed first and Pig's 0 second, so Hen gets 1 and the new Pig 0. Dog
        // still holds 2, so Fox gets 3.
        Assert.Equal([1, 0, 3], [User("Hen").ID, User("Pig").ID, User("Fox").ID]);
        // The old object stays unregistered, even though a new user now has its name and ID.
        Assert.False(Communicator.UnregisterUser(pig));
    }

    [Fact]
    public void A_broadcast_reaches_the_others_in_order_past_a_listener_that_fails()
    {
        engine.ExpectError("deaf");
        var (pig, cat, dog, farm) = (User("Pig"), User("Cat"), User("Dog"), Communicator.FindOrCreateChannel("Farm"));
        // Dog joins first, so its failure comes before the others' turns and would silence them if
        // it were not caught.
        Communicator.ListenToChannel(dog, farm, new Ear(_ => throw new InvalidOperationException("deaf")));
        Communicator.ListenToChannel(pig, farm);
        Communicator.ListenToChannel(cat, farm);
        // Cat is in the channel already, so this is refused and its listener is not used;
        // otherwise a line without the "Cat: " prefix would turn up.
        Assert.False(Communicator.ListenToChannel(cat, farm, new Ear(heard.Add)));

        farm.Broadcast(pig, 7, "mud", 2);
        // A sender need not be in the channel: Stranger is only registered, and Pig now hears as
        // well.
        farm.Broadcast(User("Stranger"), "Hello", null);
        Assert.Equal(["Cat: Farm Pig 7 [mud,2]", "Pig: Farm Stranger Hello []", "Cat: Farm Stranger Hello []"], heard);
    }

    [Fact]
    public void A_direct_message_needs_a_member_that_listens_and_is_still_registered()
    {
        var (pig, mute, farm) = (User("Pig"), Communicator.RegisterUser("Mute")!, Communicator.FindOrCreateChannel("Farm"));
        // The user on the left receives and the one in the arguments sends. Pig is not in the
        // channel yet, so nothing is delivered.
        Assert.False(pig.SendMessage(farm, mute, 1));
        Communicator.ListenToChannel(pig, farm);
        Communicator.ListenToChannel(mute, farm);
        // Mute is in the channel too, but was registered without a listener, so a message to it
        // fails.
        Assert.Equal((true, false), (pig.SendMessage(farm, mute, 2), mute.SendMessage(farm, pig, 3)));

        Communicator.UnregisterUser(pig);
        farm.Broadcast(mute, 4);
        Assert.False(pig.SendMessage(farm, mute, 5));
        Assert.Equal(["Pig: Farm Mute 2 []"], heard);
    }

    [Fact]
    public void A_component_takes_part_only_while_enabled_and_under_a_free_name()
    {
        engine.ExpectError("Unable to register us as a user");
        engine.ExpectError("due to not being registered");
        // Both components want the same user name, their type's full name. First gets it, and
        // Second stays unregistered, which accounts for the two expected errors.
        var first = new SceneObject("First").Add(new Gossip(heard));
        var second = new SceneObject("Second").Add(new Gossip(heard));
        var (pig, farm) = (User("Pig"), Communicator.FindChannel("Farm")!);
        Communicator.ListenToChannel(pig, farm);

        farm.Broadcast(pig, 1);
        second.Broadcast("Farm", "lost");
        // Disabling First frees the name, so enabling Second again registers it this time. From
        // here on Second hears and can broadcast.
        first.Enabled = second.Enabled = false;
        second.Enabled = true;
        farm.Broadcast(pig, "Oink");
        second.Broadcast("Farm", 2);

        Assert.Equal(["First 1", "Second Oink", $"Pig: Farm {typeof(Gossip).FullName} 2 []"], heard);
    }

    private ComUser User(string name) => Communicator.RegisterUser(name, new Ear(text => heard.Add($"{name}: {text}")))!;

    private sealed class Ear(Action<string> hear) : IComChannelListener
    {
        /// <summary>
        /// Turns the ID into text and passes it on, so that both kinds of message are recorded in
        /// one format.
        /// </summary>
        public void OnComMessageReceived(ComChannel channel, ComUser sender, int messageID, object?[] args) =>
            OnComMessageReceived(channel, sender, $"{messageID}", args);

        public void OnComMessageReceived(ComChannel channel, ComUser sender, string messageName, object?[] args) =>
            hear($"{channel} {sender} {messageName} [{string.Join(',', args)}]");
    }

    private sealed class Gossip(List<string> heard) : ComBehaviour
    {
        protected override string[] ListenChannels => ["Farm"];

        public override void OnComMessageReceived(ComChannel channel, ComUser sender, int messageID, object?[] args) =>
            heard.Add($"{Name} {messageID}");

        public override void OnComMessageReceived(ComChannel channel, ComUser sender, string messageName, object?[] args) =>
            heard.Add($"{Name} {messageName}");
    }
}
