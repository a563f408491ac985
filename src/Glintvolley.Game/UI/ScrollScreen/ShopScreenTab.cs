namespace Glintvolley.Game;

/// <summary>The home screen's shop page.</summary>
public sealed class ShopScreenTab(int id, ScrollView scrollRect) : MenuTabPanel(id)
{
    const float CoinPacksOffset = 600;
    const float RollDuration = 0.5f;

    /// <summary>Scrolls from the top down to the coin packs.</summary>
    public void RollToShopGold()
    {
        scrollRect.Scrolled = 0;
        Tween.To(scrollRect, () => 0, offset => scrollRect.Scrolled = offset, CoinPacksOffset, RollDuration);
    }
}
