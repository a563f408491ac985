/*
 * Wins or loses a level by taps and then leaves an ad early or watches it out, to compare what was
 * paid with what was earned. Ad is the sheet of the local ad service and is null while no ad is
 * up, which is how the tests tell whether one came. CloseAd waits, taps the sheet's close button
 * and then gives the game half a second to react. Level numbers and intervals are mostly read from
 * LevelTriggerData, so the tests sit exactly on its thresholds.
 */
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>What ads pay for at the end of a level, and when one comes unasked.</summary>
public sealed class LevelAdTests : SessionFixture
{
    static AdSheet? Ad => ((LocalAds)Platform.Get<IAdMediation>()).Sheet;

    [Fact]
    public void Only_an_ad_watched_to_its_end_doubles_the_reward()
    {
        Game.Enter(Easy, LevelTriggerData.Shared.levelShowButtonClaimX2);
        Win();
        Game.Tap("win.double");
        CloseAd(afterSeconds: 1);
        Assert.Equal(0, UserDataManager.Gold);

        // An ad left early leaves the win popup usable, so the same button can be tapped again.
        // The full ad then pays twice the plain 40.
        Game.Tap("win.double");
        CloseAd();

        WaitForHome();
        Assert.Equal(80, UserDataManager.Gold);
    }

    [Fact]
    public void The_first_levels_offer_no_double_reward()
    {
        Game.Enter(Easy, LevelTriggerData.Shared.levelShowButtonClaimX2 - 1);
        Win();
        Game.Run(1);

        Assert.Null(GameDriver.FindButton("win.double"));
    }

    [Fact]
    public void An_ad_revives_once_in_a_play_and_again_after_a_retry()
    {
        Game.Enter(Losable, SettledLevel);
        Lose();
        Game.Tap("revive.free");
        CloseAd();
        Assert.Equal((GameState.Playing, 1), (Game.State, UserDataManager.RevivalAdsUsedInLevel));

        // Loses again within the same play, where the count of ads used is still 1, so the button
        // must be missing. Only the retry below starts a new count.
        Game.Level.LoseLevel();
        Game.Run(1);
        Assert.Null(GameDriver.FindButton("revive.free"));

        Game.Tap("close");
        Game.Tap("level.retry");
        WaitForNewLevel();
        Lose();
        Game.Run(1);
        Assert.NotNull(GameDriver.FindButton("revive.free"));
    }

    /// <summary>
    /// A quick second tap lands in the frame in which the game hears that the ad has closed, before the ad has paid: on the
    /// revive offer's close, or on the plain claim of a win. A watched ad still pays what it showed, and only one left early
    /// lets the other button have its way. With the loads held, an ad left early uses up the rewarded ad, and an
    /// interstitial stands in for the next.
    /// </summary>
    [Theory]
    [InlineData("revive", false, AdSheet.RewardedSeconds)]
    [InlineData("revive", true, AdSheet.RewardedSeconds)]
    [InlineData("revive", false, 1)]
    [InlineData("win", false, AdSheet.RewardedSeconds)]
    [InlineData("win", true, AdSheet.RewardedSeconds)]
    [InlineData("win", false, 1)]
    public void A_press_in_the_frame_in_which_an_ad_closes_undoes_nothing_that_it_earned(string road, bool standIn, float watched)
    {
        var (watch, other) = road == "revive" ? ("revive.free", "close") : ("win.double", "win.claim");
        if (road == "revive")
        {
            Game.Enter(Losable, SettledLevel);
            Lose();
        }
        else
        {
            Game.Enter(Easy, LevelTriggerData.Shared.levelShowButtonClaimX2);
            Win();
        }

        var ads = (LocalAds)Platform.Get<IAdMediation>();
        if (standIn)
        {
            ads.Fault = ServiceFault.Stall;
            Game.Tap(watch);
            CloseAd(afterSeconds: 1);
        }

        // Notes the frame in which the game hears of the closing, with -1 for not at all.
        // Comparing it with the clock after the second tap proves that both fell in one frame; a
        // later tap would test nothing.
        var heard = -1L;
        ads.Rewarded.Hidden += _ => heard = Clock.Frame;
        ads.Interstitial.Hidden += _ => heard = Clock.Frame;
        Game.Tap(watch);
        Assert.Equal(!standIn, Ad!.IsRewarded);
        Game.Run(watched + 0.2f);
        Game.Tap(Ad!.CloseButton);
        Game.Tap(other);
        Assert.Equal(Clock.Frame, heard);
        Game.Run(1);

        var earned = watched >= AdSheet.RewardedSeconds;
        if (road == "revive")
        {
            // An earned revive leaves no lose popup, a level in play and one ad used. Left early,
            // the press on close goes through: the popup is up, the state is Lose and no ad is
            // counted.
            Assert.Equal(!earned, GameDriver.Showing<PopupLose>() != null);
            Assert.Equal((earned ? GameState.Playing : GameState.Lose, earned ? 1 : 0),
                (Game.State, UserDataManager.RevivalAdsUsedInLevel));
        }
        else
        {
            Assert.Equal(earned ? 80 : 40, UserDataManager.Gold);
        }
    }

    [Fact]
    public void An_ad_gives_the_one_life_that_play_needs()
    {
        GameDriver.UseBotProfile(SettledLevel);
        Game.Boot();
        WaitForHome();
        SetLives(0);
        Game.Tap("home.play");

        Game.Tap("refill.one");
        CloseAd();

        Game.RunUntil(() => Screen is InGameScreenUI, maxSeconds: 10);
        // The ad raises the lives from 0 to 1 and starting the level takes that one again.
        Assert.Equal(0, UserDataManager.Heart);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void An_interstitial_follows_enough_losses_at_a_high_enough_level(int lossesShort, int levelsShort, bool shown)
    {
        var rules = LevelTriggerData.Shared;
        Game.Enter(Losable, rules.LevelShowInterLose - levelsShort);
        // Refusing the revive adds one to the index, so it starts one below the threshold and
        // reaches it exactly, or stays one short in the second row.
        UserDataManager.LoseIndex = rules.LoseTimeToShowInter - 1 - lossesShort;
        // Lets the interval between ads pass first, so that time is not what keeps an ad away in
        // the rows that expect none.
        Game.Run(rules.TimeInterLoseInterval);
        Lose();
        Game.Tap("close");

        Game.Tap("level.retry");

        Assert.Equal(shown, Ad != null);
        if (shown)
            CloseAd();
        // Empty slots tell the new level from the lost one, whose slots were full. WaitForNewLevel
        // compares with the controller present when it is called, which may already be the new one
        // after CloseAd.
        Game.RunUntil(() => !Game.DismissPopup() && Game.AcceptsTaps && Game.Slots.Count == 0, maxSeconds: 10);
    }

    [Fact]
    public void A_claim_that_brings_an_interstitial_is_paid_and_goes_on_after_it()
    {
        var rules = LevelTriggerData.Shared;
        Game.Enter(Easy, rules.LevelShowAds);
        Game.Run(rules.TimeInterInterval);
        Win();

        Game.Tap("win.claim");
        // The coins are there while the ad is still up, so the payment does not depend on closing
        // it.
        Assert.Equal(40, UserDataManager.Gold);

        CloseAd();
        WaitForHome();
    }

    /// <summary>
    /// The default wait is just past the time that earns a reward, and 1 leaves early. An ad must
    /// be up when the wait ends, or the tap has no sheet to work on.
    /// </summary>
    void CloseAd(float afterSeconds = AdSheet.RewardedSeconds + 0.2f)
    {
        Game.Run(afterSeconds);
        Game.Tap(Ad!.CloseButton);
        Game.Run(0.5f);
    }
}
