/*
 * Checks after which levels an interstitial is due, that a level triggers one only once, and what
 * the forecast says. UsePhases sets the rules and is called again after each start.
 */
namespace Glintvolley.Game.Tests;

public class InterstitialPolicyTests : ShopFixture
{
    /// <summary>
    /// Phases begin at 11, 21 and 31, and each counts from its own first level. An interval of 0
    /// leaves only that level, and a negative one works like its positive: -4 gives 11, 15, 19.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, "11 13 15 17 19 21 24 27 30 31 32 33")]
    [InlineData(0, 0, 0, "11 21 31")]
    [InlineData(-4, 20, -1, "11 15 19 21 31 32 33")]
    public void Each_phase_has_its_own_rhythm(int first, int second, int third, string levels)
    {
        Prepare();
        UsePhases(first, second, third);

        Assert.Equal(levels, string.Join(' ', Enumerable.Range(1, 33).Where(InterstitialPolicy.ShouldShowAfterLevel)));
    }

    [Fact]
    public void A_level_triggers_once_even_across_a_restart()
    {
        Start();
        UsePhases(1, 1, 1);
        Assert.True(InterstitialPolicy.TryTriggerAfterLevel(12));

        Start();
        UsePhases(1, 1, 1);
        Assert.False(InterstitialPolicy.TryTriggerAfterLevel(12));
        Assert.True(InterstitialPolicy.TryTriggerAfterLevel(13));
    }

    /// <summary>
    /// The intervals of 9 play no part here: 11 leads to 14, and 21 to 23.
    /// </summary>
    [Fact]
    public void The_forecast_steps_by_three_and_then_by_two()
    {
        Prepare();
        UsePhases(9, 9, 9);

        Assert.Equal([11, 11, 14, 20, 21, 23, 23], ((int[])[2, 10, 11, 19, 20, 21, 22]).Select(InterstitialPolicy.NextAdLevel));
    }

    /// <summary>
    /// The first value goes to InterPhase2Interval, which paces levels 11 to 20, and the second to
    /// InterPhase1Interval, which paces 21 to 30.
    /// </summary>
    static void UsePhases(int first, int second, int third)
    {
        var rules = LevelTriggerData.Shared;
        (rules.LevelShowAds, rules.LevelShowAds2, rules.LevelShowAds3) = (10, 20, 30);
        (rules.InterPhase2Interval, rules.InterPhase1Interval, rules.InterPhase3Interval) = (first, second, third);
    }
}
