using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The monkey's accounts across a kill, when the disk kept the last changes from storage.</summary>
public sealed class LedgerTests : ShopFixture
{
    [Fact]
    public void A_life_earned_while_the_disk_refused_it_and_lost_with_a_kill_is_no_life_that_stands_still()
    {
        Start();
        UserDataManager.AddHeart(-2, UserDataManager.Unreported);

        // The life of an ad never reaches the disk, and the kill takes it away: the stored lives and their clock are those of
        // the two spent, and the offline count goes on from there.
        var ledger = new LedgerInvariant();
        Start(() => Watch(ledger));
        Device.Store.Committing = _ => false;
        Game.Tap(nameof(HeartDisplay));
        Game.Tap("refill.one");
        WatchAd();
        Game.Run(3);
        Assert.Equal(4, UserDataManager.Heart);
        Game.Host.Kill();
        Device.Store.Committing = null;

        Start(
            () =>
            {
                ledger.ForgetUnwrittenLives();
                Watch(ledger);
            },
            away: TimeSpan.FromMinutes(25));
        Game.Run(5);

        Assert.Equal(4, UserDataManager.Heart);
    }

    void Watch(LedgerInvariant ledger)
    {
        LocalServices.Install();
        ledger.Listen();
        Game.Host.Stepped += ledger.Check;
    }
}
