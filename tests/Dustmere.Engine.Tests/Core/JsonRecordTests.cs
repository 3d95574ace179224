/*
 * Round-trips a record's public fields through JsonRecord with a source-generated context, using a
 * field order that is not alphabetical and defaults that differ from zero, so that reordering or a
 * lost default shows up.
 */
using System.Text.Json.Serialization;

namespace Dustmere.Engine.Tests.Core;

public partial class JsonRecordTests
{
    [Fact]
    public void Fields_are_written_by_name_in_declaration_order_and_read_back()
    {
        var record = new Sample { zebra = 2, apple = "a\u00e9", numbers = [1, 2], ratio = float.NaN };
        var context = new SampleJson(JsonRecord.NewOptions());

        var json = JsonRecord.ToJson(record, context.Sample);
        var back = JsonRecord.FromJson("""{"apple":"b","unknown":[1],"ratio":"Infinity"}""", context.Sample);

        // The raw literal holds a backslash escape, which Replace turns into the letter itself:
        // the writer has to leave it unescaped.
        Assert.Equal("""{"zebra":2,"apple":"a\u00e9","numbers":[1,2],"ratio":"NaN"}""".Replace("\\u00e9", "\u00e9"), json);
        // The input has no zebra, so the initializer's 7 survives, and the unknown array is
        // skipped without an error.
        Assert.Equal(("b", 7, float.PositiveInfinity), (back.apple, back.zebra, back.ratio));
        Assert.Equal([3], back.numbers);
    }

    public sealed class Sample
    {
        public int zebra = 7;
        public string apple = "";
        public int[] numbers = [3];
        public float ratio;
        public int Derived => zebra * 2;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Sample))]
    private sealed partial class SampleJson : JsonSerializerContext;
}
