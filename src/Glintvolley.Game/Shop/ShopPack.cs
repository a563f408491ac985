namespace Glintvolley.Game;

/// <summary>A product of the shop and what it gives.</summary>
public sealed class ShopPack
{
    public const string StarterId = "starter_pack";
    public const string StarterTitle = "Starter Pack";

    /// <summary>The game's own id, by which it is bought.</summary>
    public string id = "";

    public string googleID = "";
    public string appleID = "";

    /// <summary>In lower case it also names the pack in reports.</summary>
    public string title = "";

    public ProductKind type;
    public string description = "";

    /// <summary>The name of a drawing in content/art.</summary>
    public string icon = "";

    public float iconScale = 1;

    /// <summary>In the order in which they are shown and claimed.</summary>
    public List<RewardDataLarkspur> listReward = [];

    public bool IsStarter => id == StarterId;

    public int Coins => listReward.QuantityOf(ItemType.GOLD);

    public string ReportName => title.ToLowerInvariant();
}
