/*
 * Pins the text form in which moments are stored: UTC, seven decimals of a second and a closing Z.
 * The tests send moments through Format and TryParse and check Kind separately, because DateTime
 * equality compares ticks and ignores the kind.
 */
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class InvariantTimeTests
{
    [Fact]
    public void A_utc_moment_round_trips_to_the_tick()
    {
        // 1234567 ticks of 100 ns are 0.1234567 s, so all seven decimals are in use and a dropped
        // digit would show.
        var moment = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Utc).AddTicks(1234567);
        var text = InvariantTime.Format(moment);
        Assert.Equal("2024-02-29T23:59:58.1234567Z", text);
        Assert.True(InvariantTime.TryParse(text, out var back));
        Assert.Equal(moment, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Fact]
    public void A_local_moment_is_stored_as_the_same_instant_in_utc()
    {
        var utc = new DateTime(2023, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(InvariantTime.Format(utc), InvariantTime.Format(utc.ToLocalTime()));
    }

    [Theory]
    [InlineData("2024-01-02T03:04:05.0000000+02:00", "2024-01-02T01:04:05.0000000Z")]
    [InlineData("2024-01-02T03:04:05.0000000-05:30", "2024-01-02T08:34:05.0000000Z")]
    [InlineData("2024-01-02T03:04:05.0000000", "2024-01-02T03:04:05.0000000Z")]
    [InlineData(" 2024-01-02T03:04:05.0000000Z ", "2024-01-02T03:04:05.0000000Z")]
    public void Moments_with_an_offset_or_none_are_read_as_utc(string text, string expected)
    {
        // The offset is subtracted: 03:04:05+02:00 becomes 01:04:05Z, and 03:04:05-05:30 becomes
        // 08:34:05Z. Text without an offset keeps its clock reading.
        Assert.True(InvariantTime.TryParse(text, out var utc));
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal(expected, InvariantTime.Format(utc));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("02/01/2024 03:04:05")]
    [InlineData("2024-13-02T03:04:05.0000000Z")]
    [InlineData("638400000000000000")]
    public void Text_that_is_not_a_stored_moment_is_refused(string? text)
    {
        Assert.False(InvariantTime.TryParse(text, out var utc));
        Assert.Equal(default, utc);
    }
}
