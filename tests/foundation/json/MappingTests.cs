/*
 * Checks how objects are mapped to JSON through Json and the shared ObjectMappers: which members
 * are written, which are read, and how a value is converted to a member's type. The private
 * classes at the end are the fixtures. Their attributes, member order and initial values are
 * spelled out in the expected strings, so a change there must be carried into the tests.
 */
using Utils.Serialization;

namespace Daduvu.Foundation.Tests;

public class MappingTests
{
    [Fact]
    public void Marks_decide_what_is_written_and_what_is_read()
    {
        // SerializeWhenEmpty = false drops the zero count, the default spot and the empty list,
        // but not the empty string or the int? that holds 0. The interface-typed list and the
        // JsonObject are left out although they carry no mark.
        Assert.Equal("""{"errCode":0,"writeOnly":0,"text":"","maybe":0,"inherited":0}""", Json.Serialize(new Marked(), true));

        // The key "code" is ignored because that field answers to "errCode". The text is absent
        // from the input and comes back null, not as its initial "".
        var read = Json.Deserialize<Marked>("""{"errCode":1,"code":9,"readOnly":2,"writeOnly":3,"skipped":4,"count":5}""", false)!;
        Assert.Equal((1, 2, 0, 0, 5, null), (read.code, read.readOnly, read.writeOnly, read.skipped, read.count, read.text));
    }

    [Fact]
    public void Each_mapper_sees_its_own_members_and_callbacks_frame_the_work()
    {
        Assert.Equal("""{"secret":1,"heard":"before"}""", Json.Serialize(new Mixed(), true));
        Assert.Equal("""{"heard":"before"}""", Json.Serialize(new Mixed(), ObjectMappers.PublicFieldMapper, true));
        Assert.Equal("""{"Secret":1,"Twice":2}""", Json.Serialize(new Mixed(), ObjectMappers.AllPropertyMapper, true));

        // Twice has no setter, so the 1 is dropped and the getter gives 2 * 4 = 8.
        var read = Json.Deserialize<Mixed>("""{"Secret":4,"Twice":1}""", ObjectMappers.AllPropertyMapper, false)!;
        Assert.Equal((8, "after"), (read.Twice, read.heard));
    }

    [Fact]
    public void A_value_is_converted_to_its_member_or_leaves_it_alone()
    {
        var (members, pig) = (ObjectMappers.AllFieldMapper.GetTypeMapper(typeof(Animal)), Animal.Pig());

        Assert.True(members.SetFieldValue(pig, "id", "12") && members.SetFieldValue(pig, "mood", 1)
            && members.SetFieldValue(pig, "tame", null));
        // A refusal returns false instead of throwing, and id keeps its 12. Names are
        // case-sensitive, so "Id" finds nothing.
        Assert.False(members.SetFieldValue(pig, "id", "oink") || members.SetFieldValue(pig, "id", new Spot())
            || members.SetFieldValue(pig, "Id", 1));
        Assert.Equal((12, Mood.Hungry, false), (pig.id, pig.mood, pig.tame));
    }

    [Theory]
    [InlineData(typeof(Hiding))]
    [InlineData(typeof(Renamed))]
    public void Two_members_of_one_serialised_name_fail_every_request_for_the_type(Type type)
    {
        var mapper = new TypeFieldMapper(includePrivate: true, includePublic: true);
        // The second request shows that a failed attempt leaves no half-built mapping behind to be
        // handed out.
        for (var request = 0; request < 2; request++)
            Assert.Throws<ArgumentException>(() => mapper.GetTypeMapper(type));
    }

    private class Base
    {
        public int inherited = 0;
    }

    private sealed class Hiding : Base
    {
        public new int inherited = 0;
    }

    private sealed class Renamed
    {
        [SerializedProperty("id")] public int number = 0;
        [SerializedProperty("id")] public string code = "";
    }

    private sealed class Marked : Base
    {
        [SerializedProperty("errCode")] public int code = 0;
        [SerializedProperty(AllowSerialize = false)] public int readOnly = 0;
        [SerializedProperty(AllowDeserialize = false)] public int writeOnly = 0;
        [SerializedProperty(SerializeWhenEmpty = false)] public int count = 0;
        [SerializedProperty(SerializeWhenEmpty = false)] public Spot spot = default;
        [SerializedProperty(SerializeWhenEmpty = false)] public List<int> list = [];
        [SerializedProperty(SerializeWhenEmpty = false)] public string text = "";
        [SerializedProperty(SerializeWhenEmpty = false)] public int? maybe = 0;
        [NonSerialized] public int skipped = 0;
        public IList<int> ofInterface = [1];
        public JsonObject unmarked = [];
    }

    private sealed class Mixed : ISerializationCallbacks
    {
        private int secret = 1;
        public string heard = "";

        public int Secret { get => secret; private set => secret = value; }
        public int Twice => 2 * secret;

        public void OnBeforeSerialize() => heard = "before";
        public void OnAfterDeserialize() => heard = "after";
    }
}
