/*
 * Checks the static helpers for formatting numbers and times, reading time stamps, judging the
 * display and decoding shifted bytes. The formatting and time stamp tests are plain calls with
 * fixed values, while those about the display need a headless host to give them one.
 */
using static Glintvolley.Game.MyUltility;

namespace Glintvolley.Game.Tests;

public sealed class MyUltilityTests
{
    /// <summary>
    /// Hours do not wrap at a day, so 90,061 s is 25:01:01. The shortened forms cut instead of
    /// rounding: 1,234,567 becomes 1.234 and 2,500,000 becomes 2M. Letters begin at 10,000, so 9999
    /// stays as it is.
    /// </summary>
    [Fact]
    public void Numbers_and_durations_are_formatted()
    {
        Assert.Equal(["0:00:59", "1:01:01", "25:01:01"], new[] { 59, 3661, 90061 }.Select(Int2TimeString));
        Assert.Equal(["999", "1.000", "1.234.567"], new[] { 999, 1000, 1234567 }.Select(FormatNumber));
        Assert.Equal(["999", "1", "1.234"], new[] { 999, 1000, 1234567 }.Select(ConverMoneyK));
        Assert.Equal(
            ["9999", "10K", "2M", "1B"], new long[] { 9999, 10_000, 2_500_000, 1_000_000_000 }.Select(ConvertMoneyToString));
    }

    [Fact]
    public void A_time_stamp_is_read_as_seconds_or_milliseconds_by_its_size()
    {
        var newYear = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(1_735_689_600_000, ToTimestamp(newYear));
        Assert.Equal(newYear, TimeStamp2DateTime(1_735_689_600_000));
        Assert.Equal(newYear, TimeStamp2DateTime(1_735_689_600));
        // Still read as seconds, which would lie far beyond the year 9999, so the result is held
        // at the largest date.
        Assert.Equal(DateTime.MaxValue, TimeStamp2DateTime(1_000_000_000_000));
        // Calendar days count, not elapsed time: only two days and one hour lie between the
        // stamps, but the dates are three apart.
        Assert.Equal(3, SubDay(ToTimestamp(newYear.AddDays(3)), ToTimestamp(newYear.AddHours(23))));
        Assert.Equal(0, SubDay(ToTimestamp(newYear), ToTimestamp(newYear.AddDays(-1))));
    }

    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1890, false)]
    [InlineData(1080, 1920, false)]
    public void A_tablet_is_told_by_its_shape(int width, int height, bool tablet)
    {
        using var host = new HeadlessHost();
        Display.RequestSize(width, height);
        Assert.Equal(tablet, IsiPad());
    }

    [Fact]
    public void Resolutions_are_percentages_of_the_first_size()
    {
        using var host = new HeadlessHost();
        SetScreenResolution(50);
        SetScreenResolution(75);
        // This is 75 percent of 720 by 1280. Taken from the size that the first call left, it
        // would be 270 by 480.
        Assert.Equal(new(540, 960), Display.Size);
    }

    [Fact]
    public void Decrypt_changes_its_offset_at_each_index()
    {
        // The first list holds the indices at which the offset changes, the second how far the
        // bytes are raised up to there: 1 before index 2, 2 before index 4, and nothing after
        // that. Lists of unequal length give an empty string.
        Assert.Equal("bbccaa", Decrypt("aaaaaa"u8.ToArray(), [2, 4], [1, 2]));
        Assert.Equal("", Decrypt("aaaaa"u8.ToArray(), [2], [1]));
        Assert.Equal("", Decrypt("aaaaaa"u8.ToArray(), [2, 4], [1]));
    }
}
