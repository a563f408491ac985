namespace Glintvolley.Game;

/// <summary>One list of the catalogue, from config/Shop.</summary>
public sealed class ShopData
{
    public List<ShopPack> listShopPack = [];

    public static ShopData Load(string name) => Assets.Config<ShopData>($"Shop/{name}");

    /// <summary>The pack at a position, or the nearest one; null only when the list is empty.</summary>
    public ShopPack? Nearest(int position) =>
        listShopPack.Count == 0 ? null : listShopPack[Math.Clamp(position, 0, listShopPack.Count - 1)];
}
