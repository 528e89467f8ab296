/*
 * Pins down the JSON form of records and how forgiving their reading is. Some tests compare exact
 * text, some read handwritten JSON, and others go through RoundTrip, which writes a record and
 * reads it back. A bad key costs only its own value, while text that is no JSON object gives null.
 * Some defaults in Sample and Part are not zero, so a kept default can be told from a cleared
 * field.
 */
using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class RecordJsonTests
{
    /// <summary>
    /// The gap between 1 and 7 makes a value differ from its position: Blue has position 2 but must
    /// be written as 7.
    /// </summary>
    public enum Colour { None = 0, Red = 1, Blue = 7 }

    public sealed class Part
    {
        public string label = "";
        public int count = 3;
    }

    /// <summary>
    /// The order of the fields is part of the test: the expected text in
    /// WritesCompactlyInDeclarationOrder lists the keys in this order, so a moved or added field
    /// changes it.
    /// </summary>
    public sealed class Sample
    {
        public float volume = 100f;
        public string name = "";
        public bool active = true;
        public long ticks;
        public double seconds;
        public Colour colour;
        public List<string> tags = new();
        public List<Part> parts = new();
        public Part part = new();
        public List<Colour> colours = new();
        public int[] targets = [];
    }

    public sealed class Unsupported
    {
        public Dictionary<string, int> map = new();
    }

    [Fact]
    public void WritesCompactlyInDeclarationOrder()
    {
        var json = RecordJson.Serialize(new Sample { name = "Ann", colour = Colour.Blue, tags = { "a" }, parts = { new Part { label = "x" } } });
        Assert.Equal(
            "{\"volume\":100,\"name\":\"Ann\",\"active\":true,\"ticks\":0,\"seconds\":0,\"colour\":7,\"tags\":[\"a\"]," +
            "\"parts\":[{\"label\":\"x\",\"count\":3}],\"part\":{\"label\":\"\",\"count\":3},\"colours\":[],\"targets\":[]}", json);
    }

    [Fact]
    public void MissingTextListAndSubRecordAreWrittenAsTheirEmptyForms()
    {
        // A null sub-record is written as a default Part, hence count 3 and not 0 or an empty
        // object. The null inside parts becomes such an object too, so the list keeps its length.
        var json = RecordJson.Serialize(new Sample { name = null!, tags = null!, part = null!, parts = { null! } });
        Assert.Contains("\"name\":\"\"", json);
        Assert.Contains("\"tags\":[]", json);
        Assert.Contains("\"part\":{\"label\":\"\",\"count\":3}", json);
        Assert.Contains("\"parts\":[{\"label\":\"\",\"count\":3}]", json);
    }

    /// <summary>
    /// The rows cover an absent key, unknown keys, nulls and wrong kinds. In the last row tags is a
    /// list, but its only element is a number, so that element is dropped and the list ends up
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"unknown\":5,\"other\":{\"deep\":[1,2]}}")]
    [InlineData("{\"name\":null,\"tags\":null,\"part\":null,\"volume\":null}")]
    [InlineData("{\"volume\":\"loud\",\"active\":1,\"ticks\":1.5,\"tags\":[1],\"part\":[]}")]
    public void AbsentUnknownNullOrMistypedKeysLeaveTheDefaults(string json)
    {
        var record = RecordJson.Deserialize<Sample>(json)!;
        Assert.Equal(100f, record.volume);
        Assert.True(record.active);
        Assert.Equal(0, record.ticks);
        Assert.Equal("", record.name);
        Assert.Empty(record.tags);
        Assert.Equal(3, record.part.count);
    }

    /// <summary>
    /// A path starts at $ for the record, adds .key for a field and [index] for a list element,
    /// counted from zero in the JSON text: in ["a",7,"b"] the 7 is reported as $.tags[1]. An empty
    /// expectation means that every key was taken.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\":5,\"name\":\"Ann\",\"tags\":[\"a\"],\"part\":{\"count\":1}}", "")]
    [InlineData("{\"volume\":\"loud\"}", "$.volume (a text where a float belongs)")]
    [InlineData("{\"volume\":1e300}", "$.volume (a number out of the range of a float)")]
    [InlineData("{\"ticks\":1000000000000000000000000000000}", "$.ticks (a number out of the range of a 64-bit whole number)")]
    [InlineData("{\"ticks\":1.5}", "$.ticks (a fraction where a 64-bit whole number belongs)")]
    [InlineData("{\"active\":\"yes\",\"name\":null}", "$.active (a text where true or false belongs)|$.name (null where a text belongs)")]
    [InlineData("{\"unknown\":{\"deep\":1}}", "$.unknown (a key this record does not have)")]
    [InlineData("{\"tags\":[\"a\",7,\"b\"],\"part\":[]}", "$.tags[1] (a number where a text belongs)|$.part (a list where an object belongs)")]
    [InlineData("{\"parts\":[{\"label\":\"x\"},{\"count\":true,\"extra\":0}]}",
        "$.parts[1].count (true or false where a 32-bit whole number belongs)|$.parts[1].extra (a key this record does not have)")]
    public void EveryKeyNotTakenIsToldByItsPathAndNeverWithItsValue(string json, string expected)
    {
        var issues = new List<RecordIssue>();
        // Issues do not fail the read: the record still comes back, and the list passed in gathers
        // the rejected keys in the order of the text.
        Assert.NotNull(RecordJson.Deserialize<Sample>(json, issues));
        Assert.Equal(expected, string.Join("|", issues));
        Assert.DoesNotContain("loud", string.Join("|", issues));
    }

    [Fact]
    public void AListElementOfTheWrongKindIsLeftOutAlone()
    {
        var record = RecordJson.Deserialize<Sample>("{\"tags\":[\"a\",7,\"b\"],\"targets\":[1,\"x\",3],\"parts\":[{\"count\":1},5]}")!;
        Assert.Equal(["a", "b"], record.tags);
        Assert.Equal([1, 3], record.targets);
        Assert.Equal(1, Assert.Single(record.parts).count);
    }

    /// <summary>
    /// Both broken text and valid JSON of another kind give null, without an exception. An empty
    /// object is different: it gives a record with its defaults.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("{\"volume\":1")]
    [InlineData("not json")]
    [InlineData(null)]
    public void TextThatIsNotAJsonObjectGivesNothing(string? json) => Assert.Null(RecordJson.Deserialize<Sample>(json));

    /// <summary>
    /// long.MaxValue needs 63 bits and a double holds 53, so a reader that went through double
    /// would change it.
    /// </summary>
    [Theory]
    [InlineData(638_700_000_000_000_000L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    public void SixtyFourBitValuesSurviveExactly(long ticks) => Assert.Equal(ticks, RoundTrip(new Sample { ticks = ticks }).ticks);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123.456f)]
    [InlineData(16777217f)]
    public void FloatsReadBackEqual(float volume) => Assert.Equal(volume, RoundTrip(new Sample { volume = volume }).volume);

    [Theory]
    [InlineData(0.1)]
    [InlineData(Math.PI)]
    [InlineData(double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(12345.678901234567)]
    public void DoublesReadBackEqual(double seconds) => Assert.Equal(seconds, RoundTrip(new Sample { seconds = seconds }).seconds);

    /// <summary>
    /// JSON has no form for NaN or infinity. The same value goes into the double field, so the
    /// writing of both number types must cope, or the text would not parse and RoundTrip would give
    /// null.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ValuesJsonCannotHoldAreWrittenAsZero(float volume) =>
        Assert.Equal(0f, RoundTrip(new Sample { volume = volume, seconds = volume }).volume);

    [Fact]
    public void EnumerationsAreIntegersAndUnnamedValuesSurvive()
    {
        var record = RoundTrip(new Sample { colour = (Colour)42, colours = { Colour.Red, Colour.Blue } });
        Assert.Equal((Colour)42, record.colour);
        Assert.Equal(new[] { Colour.Red, Colour.Blue }, record.colours);
        Assert.Contains("\"colours\":[1,7]", RecordJson.Serialize(record));
    }

    [Theory]
    [InlineData("Жора ⚽ \"quoted\" \\ back")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("")]
    public void TextsSurvive(string name) => Assert.Equal(name, RoundTrip(new Sample { name = name }).name);

    [Fact]
    public void ArraysSurviveAndAMissingOneIsEmpty()
    {
        Assert.Equal([3, 5, 8], RoundTrip(new Sample { targets = [3, 5, 8] }).targets);
        Assert.Empty(RoundTrip(new Sample { targets = null! }).targets);
    }

    [Fact]
    public void NestedListsOfRecordsSurvive()
    {
        // The second count is 0 while the default is 3, so a zero must be written and read like
        // any other number, not skipped.
        var record = RoundTrip(new Sample { parts = { new Part { label = "a", count = 1 }, new Part { label = "b", count = 0 } } });
        Assert.Equal(["a", "b"], record.parts.ConvertAll(p => p.label));
        Assert.Equal([1, 0], record.parts.ConvertAll(p => p.count));
    }

    [Fact]
    public void AFieldOfAnUnsupportedTypeIsRefusedByName()
    {
        var error = Assert.Throws<NotSupportedException>(() => RecordJson.Serialize(new Unsupported()));
        Assert.Contains("Unsupported.map", error.Message);
    }

    private static Sample RoundTrip(Sample record) => RecordJson.Deserialize<Sample>(RecordJson.Serialize(record))!;
}
