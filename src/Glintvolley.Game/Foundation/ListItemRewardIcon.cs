namespace Glintvolley.Game;

/// <summary>The drawing of each kind of reward.</summary>
public sealed class ListItemRewardIcon
{
    public Dictionary<ItemType, string> listIcon = [];

    public static ListItemRewardIcon Shared => field ??= Assets.Config<ListItemRewardIcon>(nameof(ListItemRewardIcon));

    public Sprite Of(ItemType type) => Art.Get(listIcon[type]);
}
