/*
 * Sends a small record through JsonRecord to JSON text and back, fixing the field names, their
 * order and the unescaped accent.
 */
namespace Dustmere.Engine.Tests.Core;

public class JsonRecordTests
{
    [Fact]
    public void Fields_are_written_by_name_in_declaration_order_and_read_back()
    {
        var record = new Sample { zebra = 2, apple = "a\u00e9", numbers = [1, 2] };

        var json = JsonRecord.ToJson(record);
        var back = JsonRecord.FromJson<Sample>(json);

        // The raw literal holds a backslash sequence of six characters; Replace turns it into the
        // letter itself, as the JSON must contain it.
        Assert.Equal("""{"zebra":2,"apple":"a\u00e9","numbers":[1,2]}""".Replace("\\u00e9", "\u00e9"), json);
        Assert.Equal(record.apple, back.apple);
        Assert.Equal(record.numbers, back.numbers);
    }

    public sealed class Sample
    {
        public int zebra;
        public string apple = "";
        public int[] numbers = [];
    }
}
