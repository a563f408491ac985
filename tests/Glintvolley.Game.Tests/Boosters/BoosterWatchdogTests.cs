using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The monkey's watchdog times each booster's effect from its own start, as a quick player starts one after another.</summary>
public sealed class BoosterWatchdogTests : BoosterFixture
{
    [Fact]
    public void Shuffles_one_straight_after_another_are_each_a_second_long_and_not_one_effect_that_stays()
    {
        const int Shuffles = 16;
        Enter(Plain, owned: Shuffles);
        var watchdog = new Watchdog();
        Game.Host.Stepped += watchdog.Check;

        var (shuffle, button) = (Booster(BoosterType.SHUFFLE_GUN), Game.ButtonOf(BoosterType.SHUFFLE_GUN).Button);
        shuffle.OnUseBoosterDone += (_, left) =>
        {
            if (left > 0)
                button.Click();
        };
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Game.RunUntil(() => !shuffle.InProgress, maxSeconds: Shuffles + 2);

        Assert.Equal(0, UserDataManager.ShuffleBooster);
    }
}
