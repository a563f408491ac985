/*
 * Builds a small panel that shows one reward as an icon above its amount. The constructor is
 * private, so a panel comes from Create, which builds the objects and then fills them through
 * SetData. SetData can run again to show another reward in the same panel.
 */
namespace Glintvolley.Game;

/// <summary>One reward: its drawing over its amount.</summary>
public sealed class ItemRewardUI : Widget
{
    const int SecondsPerMinute = 60;

    readonly ListItemRewardIcon m_listIcon = ListItemRewardIcon.Shared;
    readonly Image m_imageIcon;
    readonly Label m_textQuantity;

    ItemRewardUI(SceneObject root, float side)
    {
        root.Sized(side, side * 1.2f);
        m_imageIcon = Kit.Image(root, null).DockTop(side);
        m_textQuantity = Kit.Label(root, Theme.Title.Sized(side * 0.33f)).DockBottom(side * 0.42f, margin: -side * 0.1f);
    }

    public static ItemRewardUI Create(SceneObject parent, RewardData reward, float side)
    {
        var item = new Template<ItemRewardUI>(root => new(root, side)).Create(parent);
        item.SetData(reward);
        return item;
    }

    public void SetData(RewardData reward)
    {
        m_imageIcon.Sprite = m_listIcon.Of(reward.type);
        // Endless lives are divided by 60 before they are shown, so 1800 reads as 30.
        m_textQuantity.Text = reward.type == ItemType.INFINITY_LIVES
            ? Localisation.Get("reward.minutes", ("NUMBER", reward.quantity / SecondsPerMinute))
            : Localisation.Get("reward.count", ("NUMBER", reward.quantity));
    }
}
