/*
 * Handles the same messages with two sets of serializer options, Plain with the built-in readers
 * and Relay with those added by VersusJson, and compares the outcomes. Valid messages must give
 * identical text and survive a round trip; malformed arrays must raise a JsonException under both.
 */
using System.Text.Json;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// The hub's array readers give the text the serializer's own would and take and refuse what it takes and refuses,
/// so a game speaking plain JSON and the relay understand each other.
/// </summary>
public sealed class VersusJsonTests
{
    /// <summary>
    /// Returns a new object each time, so what AddTo does to its argument cannot reach Plain.
    /// </summary>
    private static JsonSerializerOptions HubOptions() => new() { PropertyNameCaseInsensitive = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    private static readonly JsonSerializerOptions Plain = HubOptions();
    private static readonly JsonSerializerOptions Relay = VersusJson.AddTo(HubOptions());

    /// <summary>
    /// Runs through -1 to 8, so the number reader also meets a minus sign.
    /// </summary>
    private static readonly int[] Falls = Enumerable.Range(0, VersusChecks.Cells).Select(i => i % 10 - 1).ToArray();
    /// <summary>
    /// Starts with "rn", which the check for a shared string below looks for.
    /// </summary>
    private static readonly string[] Codes = [.. Enumerable.Range(0, VersusChecks.Cells).Select(i => i % 3 == 0 ? "rn" : i % 3 == 1 ? "x2" : "tr"), "y"];

    /// <summary>
    /// These need not be playable, only serializable: empty arrays, the extremes of int, escaped
    /// characters, a null entry and an array of 300.
    /// </summary>
    public static TheoryData<VersusMessage> Messages() => new()
    {
        new GET_FallFruits(Falls, Falls, Codes, 7, 3, 207),
        new GET_FallFruits([], [int.MinValue, int.MaxValue], ["\u00e9t\u00e9", "a\"b", "\\", null!, "", "turnoturno"], 0, 0, 0),
        new GET_ReOrderLevel(Codes, [.. Enumerable.Repeat("g1", VersusChecks.Cells)], 12, null),
        new GET_Reshuffled([.. Enumerable.Range(0, 300).Select(i => "p" + i)]),
        new GET_move_item(1, 2, 3, 4),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reads_back_equal_and_writes_the_same_text(VersusMessage message)
    {
        string plain = JsonSerializer.Serialize(message, Plain), relayed = JsonSerializer.Serialize(message, Relay);
        Assert.Equal(plain, relayed);
        // Relay reads what Plain wrote, and comparing the text again avoids array equality, which
        // goes by reference.
        var back = JsonSerializer.Deserialize<VersusMessage>(plain, Relay)!;
        Assert.Equal(plain, JsonSerializer.Serialize(back, Plain));
        // A known code must come back as the very string held in PieceCodes, not as an equal copy.
        if (back is GET_FallFruits { NewfruitsArray: [var first, ..] } && first == "rn")
            Assert.Same(VersusChecks.PieceCodes.First(c => c == "rn"), first);
    }

    /// <summary>
    /// Each text breaks the array in one way, such as 99999999999, which is above the int maximum
    /// of 2147483647. The last is left unclosed, so the properties after it land inside the array.
    /// </summary>
    [Theory]
    [InlineData("[1,2.5,3]")]
    [InlineData("[1,\"2\",3]")]
    [InlineData("[1,99999999999]")]
    [InlineData("[1,[2],3]")]
    [InlineData("[1,{},3]")]
    [InlineData("[1,true]")]
    [InlineData("{\"a\":1}")]
    [InlineData("\"rn\"")]
    [InlineData("[1,2")]
    public void A_numbers_array_the_serializer_refuses_is_refused(string rows) => BothRefuse(
        $"{{\"method\":\"GET_FallFruits\",\"NewRowArray\":{rows},\"NewColArray\":[],\"NewfruitsArray\":[],\"arrayToRead\":0,\"turn\":0,\"pass\":0}}");

    [Theory]
    [InlineData("[\"rn\",1]")]
    [InlineData("[\"rn\",[\"x\"]]")]
    [InlineData("[\"rn\",false]")]
    [InlineData("{\"rn\":1}")]
    [InlineData("7")]
    [InlineData("[\"rn\"")]
    public void A_texts_array_the_serializer_refuses_is_refused(string codes) => BothRefuse(
        $"{{\"method\":\"GET_FallFruits\",\"NewRowArray\":[],\"NewColArray\":[],\"NewfruitsArray\":{codes},\"arrayToRead\":0,\"turn\":0,\"pass\":0}}");

    private static void BothRefuse(string json)
    {
        // Plain sets the standard: if it accepted the text, the row itself would be wrong.
        // ThrowsAny also lets through exceptions derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<VersusMessage>(json, Plain));
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<VersusMessage>(json, Relay));
    }

    [Fact]
    public void Escaped_and_unknown_codes_read_as_their_text()
    {
        // The first entry is "rn" with its r written as an escape, and the third holds a real line
        // break once read. Both results are written with Plain, so a difference can only come from
        // reading.
        var json = "{\"method\":\"GET_Reshuffled\",\"fruits\":[\"\\u0072n\",\"zz\",\"r\\n\",null],\"turn\":1}";
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<VersusMessage>(json, Plain), Plain),
            JsonSerializer.Serialize(JsonSerializer.Deserialize<VersusMessage>(json, Relay), Plain));
    }
}
