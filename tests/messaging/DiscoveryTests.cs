/*
 * Checks how marked static classes and methods are found at engine start and bound to users,
 * channels and messages. The private classes at the end are the specimens, some sound and some
 * faulty on purpose, and their receivers write to one static list. Each test sends messages as Pig
 * over the Farm channel and compares that list, order included, with what should have been heard.
 * The public attributes declared last copy the names of the library's markers, to show that those
 * are bound too.
 */
using Own = NyroCentral.Callbacks;

namespace Daduvu.Messaging.Tests;

public sealed class DiscoveryTests : IDisposable
{
    /// <summary>
    /// Static because the receivers are static methods; the constructor empties it, since xUnit
    /// makes a new instance for each test.
    /// </summary>
    private static readonly List<string> Heard = [];

    /// <summary>
    /// Field initializers run in this order before the constructor body, so the engine is up, and
    /// discovery has made the Farm channel, before the two look-ups below.
    /// </summary>
    private readonly TestEngine engine = new();
    private readonly ComChannel farm = Communicator.FindChannel("Farm")!;
    private readonly ComUser pig = Communicator.RegisterUser("Pig")!;

    public DiscoveryTests()
    {
        Heard.Clear();
        engine.ExpectError("Unable to initialize type with NyroCentral");
        engine.ExpectError("stumbled");
        engine.ExpectError("[Repeated] on type");
        engine.ExpectError("did not match required method signature: System.Void (System.String, ...)");
        engine.ExpectError("Unable to register user [BARN] since it was already registered.");
        engine.ExpectError("Unable to register user [Twice] since it was already registered.");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Faulty_classes_and_methods_are_left_out_and_the_rest_is_bound()
    {
        // Named receivers match the exact case: Barn hears only "Ping", while Pond, which takes
        // any name, hears both.
        farm.Broadcast(pig, "Ping");
        farm.Broadcast(pig, "ping");

        // Nowhere is missing from the list because its only receiver, Senderless, was refused.
        Assert.Equal(["Farm"], Communicator.GetAllChannels().Select(channel => channel.Name));
        Assert.Equal(["Barn: Ping from Pig", "Pond overheard Ping", "Pond overheard ping"], Heard);
    }

    [Fact]
    public void Namesake_markers_bind_as_our_own_once_each_and_a_method_cannot_answer_two()
    {
        farm.Broadcast(pig, "Oink");
        farm.Broadcast(pig, "Moo");

        // Twice carries the library's marker and the namesake. Each is tried once, so exactly one
        // registration is refused.
        Assert.Single(engine.Logged, entry => entry.Message.Contains("Unable to register user [Twice]"));
        // Pond's receiver for any name comes before its named one. Moo is only overheard, because
        // Confused was not bound.
        Assert.Equal(["Pond overheard Oink", "Pond: Oink", "Pond overheard Moo"], Heard);
    }

    [Fact]
    public void Arguments_are_converted_filled_up_and_cut_to_fit()
    {
        // The first number is the message ID and the rest go to Feed after the sender. "ignored"
        // is one too many and is cut, "7" becomes the int 7, and absent arguments become 0 and a
        // food that prints as nothing.
        farm.Broadcast(pig, 1, 5, "yams", "ignored");
        farm.Broadcast(pig, 1, "7");
        farm.Broadcast(pig, 1);

        Assert.Equal(["5 yams", "7 ", "0 "], Heard);
    }

    [Fact]
    public void A_receiver_that_cannot_be_called_is_logged_and_still_takes_the_message()
    {
        // The expected signature is made from what was sent: the sender and "many" are strings,
        // and the null counts as System.Object.
        engine.ExpectError("Expected a method signature: System.Void (System.String, System.String, System.Object, ...)");
        engine.ExpectError("FormatException");

        Assert.True(Communicator.FindUserByName("Barn")!.SendMessage(farm, pig, 1, "many", null));
        // A receiver for any name does not count as taking a direct message, so the answer is
        // false.
        Assert.False(Communicator.FindUserByName("Pond")!.SendMessage(farm, pig, "only overheard"));
    }

    [CommunicationInitializer]
    private static class Clumsy
    {
        static Clumsy() => throw new InvalidOperationException("stumbled");
    }

    [Own.CentralUser("Barn")]
    private static class Barn
    {
        [Own.CentralOptimizedMessage("Farm", 1)]
        public static void Feed(string sender, int count, string food) => Heard.Add($"{count} {food}");

        /// <summary>
        /// Claims the same channel and ID as Feed, which keeps them; "5 yams" in the test above
        /// shows which of the two is called.
        /// </summary>
        [Own.CentralOptimizedMessage("Farm", 1)]
        public static void Repeated(string sender) => Heard.Add("the second receiver");

        /// <summary>
        /// Refused because the first parameter must be the sender's name, a string.
        /// </summary>
        [Own.CentralOptimizedMessage("Nowhere", 2)]
        public static void Senderless(int count) { }

        /// <summary>
        /// Private on purpose: a receiver need not be public to be bound.
        /// </summary>
        [Own.CentralNamedMessage("Farm", "Ping")]
        private static void Ping(string sender) => Heard.Add($"Barn: Ping from {sender}");
    }

    /// <summary>
    /// Without the Own alias the marker's name resolves to the namesake in this namespace, not to
    /// the library's attribute.
    /// </summary>
    [CentralUser("Pond")]
    private static class Pond
    {
        [Own.CentralAnyNamedMessage("Farm")]
        public static void Overhear(string sender, string name, object?[] args) => Heard.Add($"Pond overheard {name}");

        [CentralNamedMessage("Farm", "Oink")]
        public static void Oink(string sender) => Heard.Add("Pond: Oink");

        [CentralNamedMessage("Farm", "Moo"), CentralNamedMessage("Farm", "Baa")]
        public static void Confused(string sender) => Heard.Add("Pond: Moo or Baa");
    }

    [Own.CentralUser("Twice"), CentralUser("Twice")]
    private static class Twice;

    /// <summary>
    /// Differs from Barn only in case, which is enough for the name to count as taken.
    /// </summary>
    [CentralUser("BARN")]
    private static class SecondBarn;
}

/// <summary>Namesakes of the library's markers, as another library would declare them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CentralUserAttribute(string userName) : Attribute
{
    public string UserName => userName;
}

public abstract class CentralMessageAttribute(string channelName) : Attribute
{
    public string ChannelName => channelName;
}

/// <summary>
/// Multiple use must be allowed here, or Confused could not carry its two markers.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CentralNamedMessageAttribute(string channelName, string messageName) : CentralMessageAttribute(channelName)
{
    public string MessageName => messageName;
}
