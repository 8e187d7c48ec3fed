/*
 * Pins the exact output of the static helpers in Functions: shortened chip counts, clocks,
 * remaining times, version numbers, parsing, device facts and calling codes. Tests mostly call a
 * helper with nothing set up; the device facts need a stage with the hub, and the culture test
 * changes the current culture and has to put it back.
 */
using System.Globalization;
using VelvetAce.Client.Core;
using VelvetAce.Engine.Hosting;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Core;

public class FunctionsTests
{
    /// <summary>
    /// 999_999 stays 999,99K, as rounding would make it 1000K. The last row is -9223,37 times
    /// 10^15, so the whole part can reach four digits; it also catches code that negates the number
    /// first, since -long.MinValue overflows.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1_000, "1K", "1K")]
    [InlineData(1_001, "1,0K", "1,0K")]
    [InlineData(1_010, "1,01K", "1,0K")]
    [InlineData(1_500_000, "1,5M", "1,5M")]
    [InlineData(999_999, "999,99K", "999,9K")]
    [InlineData(1_000_999, "1M", "1M")]
    [InlineData(1_234_567_890, "1,23B", "1,2B")]
    [InlineData(1_000_000_000_000, "1T", "1T")]
    [InlineData(-1_999, "-1,99K", "-1,9K")]
    [InlineData(long.MinValue, "-9223,37QT", "-9223,3QT")]
    public void Chips_are_cut_not_rounded(long chips, string twoDecimals, string oneDecimal)
    {
        Assert.Equal(twoDecimals, Functions.paraCevir(chips, 2));
        // Asking for 0 decimals gives the same text as asking for 2, not a whole number.
        Assert.Equal(twoDecimals, Functions.paraCevir(chips, 0));
        Assert.Equal(oneDecimal, Functions.paraCevir(chips, 1));
    }

    /// <summary>
    /// One second past 59:59 adds the hours, and 8_640_000 seconds are 100 days of 86_400. A
    /// negative count shows as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "01:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(8_640_000, "100:00:00:00")]
    public void A_clock_has_as_many_parts_as_it_needs(int seconds, string text) =>
        Assert.Equal(text, Functions.secondsToTime(seconds));

    /// <summary>
    /// A unit changes one minute past its boundary: 60 is still minutes, 61 is an hour. Days are
    /// cut, so 2_879 is 1 d, one minute short of the second.
    /// </summary>
    [Theory]
    [InlineData(60, "60 m")]
    [InlineData(61, "1 h")]
    [InlineData(1_440, "24 h")]
    [InlineData(2_879, "1 d")]
    public void A_remaining_time_has_one_unit(int minutes, string text)
    {
        var lang = new LanguagePack
        {
            FriendListMinutes = "m",
            FriendListHours = "h",
            FriendListDays = "d",
        };
        Assert.Equal(text, Functions.remainingTime(minutes, lang));
    }

    /// <summary>
    /// Each part takes three digits: 1.10.100 is 1 * 1_000_000 + 10 * 1_000 + 100. Numbers compare
    /// only between versions with equally many parts, as 1.2 is just 1_002.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1.2", 1_002)]
    [InlineData("1.10.100", 1_010_100)]
    [InlineData("10.0.0.0", 0)]
    public void A_version_becomes_a_number(string version, int number) =>
        Assert.Equal(number, Functions.versionNumberToInt(version));

    [Fact]
    public void Numbers_read_and_print_alike_in_every_culture()
    {
        // The clone can be written to, unlike InvariantCulture itself.
        var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
        commaDecimals.NumberFormat.NumberGroupSeparator = ".";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commaDecimals;
        var results = (
            Functions.tryParseFloat("1.5"),
            Functions.currencyFormatter(-1_500),
            Functions.tryParseLong(" 42 ")
        );
        // Put back before the assertions, so that a failing one does not leave the changed culture
        // behind.
        CultureInfo.CurrentCulture = before;

        Assert.Equal((1.5f, "$-1,500", 42L), results);
        // 1e99 is beyond the range of a float and has to come back as 0, not infinity.
        Assert.Equal((0L, 0f), (Functions.tryParseLong("12a"), Functions.tryParseFloat("1e99")));
    }

    [Theory]
    [InlineData(160.5f, "160")]
    [InlineData(161.5f, "162")]
    [InlineData(0f, "0")]
    public void Device_facts_are_28_texts_with_the_density_rounded_to_even(float dpi, string density)
    {
        using var stage = new TestStage().WithHub();
        stage.Host.Device = new DeviceInfo
        {
            UniqueId = "00000000000000000000000000000001",
            ScreenDpi = dpi,
            HasGyroscope = true,
        };

        var facts = Functions.deviceInfo();

        Assert.Equal(28, facts.Count);
        // Facts are known by position, so one inserted in the middle shifts those after it.
        Assert.Equal((density, "0", "1", "0"), (facts[12], facts[19], facts[22], facts[23]));
    }

    [Fact]
    public void The_calling_codes_run_from_Afghanistan_to_Zimbabwe()
    {
        var codes = Functions.ListeAlanKodlari();

        Assert.Equal(240, codes.Count);
        // Single also fails if a country is listed twice; Puerto Rico keeps its two codes in one
        // text.
        Assert.Equal(
            ["Afghanistan 93", "Puerto Rico 1-787, 1-939", "Zimbabwe 263"],
            new[] { codes[0], codes.Single(pair => pair[0] == "Puerto Rico"), codes[^1] }.Select(pair =>
                string.Join(' ', pair)
            )
        );
    }
}
