namespace Glintvolley.Game;

/// <summary>Something that a pack or a payout gives.</summary>
public abstract class RewardData
{
    public ItemType type;

    /// <summary>Seconds for infinite lives; a count for every other kind.</summary>
    public int quantity;

    /// <summary>Gives it to the player.</summary>
    public abstract void Claim();
}
