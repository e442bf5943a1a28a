/*
 * Checks the text that Json writes for a record with inherited members, and that overwriting a
 * record either takes effect whole or leaves it untouched.
 */
using System.Text.Json;

namespace Quenfold.Tests.Engine.Storage;

public sealed class JsonTests
{
    [Fact]
    public void A_record_is_written_base_first_with_empty_texts_and_lists_and_numbered_enumerations() => Assert.Equal(
        """{"id":1,"text":"","list":[],"day":2}""", Json.Write(new Derived { id = 1, day = DayOfWeek.Tuesday }));

    [Fact]
    public void Overwriting_sets_all_the_members_that_are_mentioned_or_none()
    {
        var record = new Derived { id = 1, text = "kept" };

        Json.Overwrite(record, """{"id":2}""");
        // The valid id of 3 comes before the list that fails, so a reader that set members as it
        // met them would leave 3 behind; the record must still hold 2.
        Assert.ThrowsAny<JsonException>(() => Json.Overwrite(record, """{"id":3,"list":"no list"}"""));

        Assert.Equal((2, "kept"), (record.id, record.text));
    }

    public class Base
    {
        public int id;
    }

    public sealed class Derived : Base
    {
        public string? text;
        public List<int>? list;
        public DayOfWeek day;
    }
}
