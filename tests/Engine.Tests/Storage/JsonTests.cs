/*
 * Checks that a record survives being written as JSON and read back, and that text which does not
 * fit the record gives false.
 */
namespace LaneRush.Engine.Tests.Storage;

public sealed class JsonTests
{
    private sealed class Record
    {
        public string name = "";
        public float distance;
        public int[] laps = [];
        public bool won;
    }

    [Fact]
    public void Fields_are_written_in_declaration_order_with_invariant_short_numbers()
    {
        // The float must print as 0.1; widened to double first, it would print as
        // 0.10000000149011612.
        var text = Json.Serialize(new Record { name = "Rider ü", distance = 0.1f, laps = [1, 2], won = true });
        Assert.Equal("{\"name\":\"Rider ü\",\"distance\":0.1,\"laps\":[1,2],\"won\":true}", text);
        var back = Json.Deserialize<Record>(text)!;
        Assert.Equal(0.1f, back.distance);
        Assert.Equal(new[] { 1, 2 }, back.laps);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"name\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"distance\":\"far\"}")]
    public void Malformed_text_is_a_false_result_not_an_exception(string? text)
    {
        // "[1,2]" is valid JSON but no record.
        Assert.False(Json.TryDeserialize<Record>(text, out _));
    }
}
