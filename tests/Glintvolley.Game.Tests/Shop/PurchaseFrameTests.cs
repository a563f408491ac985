namespace Glintvolley.Game.Tests;

/// <summary>What each frame of a purchase shows as the store answers: the wait gives way to the rewards at once.</summary>
public sealed class PurchaseFrameTests : ShopFixture
{
    [Theory]
    [InlineData("coins_1", true)]
    [InlineData("bundle_spark", false)]
    public void The_rewards_take_the_place_of_the_wait_in_the_frame_that_they_open(string pack, bool coins)
    {
        Start();
        OpenShop(atCoins: coins);
        Game.Tap(coins ? Widget<CoinPack>(pack).m_buttonBuy : Widget<BundlePack>(pack).m_buttonBuy);
        Game.RunUntil(() => Store.Sheet != null, 2);
        Game.Run(0.5f);

        using var frames = new ShownFrames(Game.Host);
        Game.Tap(Store.Sheet!.BuyButton);
        Game.Run(1.5f);

        Assert.Contains("Waiting for the store", frames.Texts.First());
        Assert.Contains(frames.Texts, texts => texts.Contains("You got"));
        Assert.Empty(frames.Together("Waiting for the store", "You got"));
    }
}
