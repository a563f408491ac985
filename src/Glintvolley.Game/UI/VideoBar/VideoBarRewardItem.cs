/*
 * Draws a gift's marker with two groups in one place, the gift and a tick, and SetState shows one
 * and hides the other. The constructor chooses neither, so SetState has to follow it.
 */
namespace Glintvolley.Game;

/// <summary>A gift's marker over the video bar, which turns into a tick once the gift is paid.</summary>
public sealed class VideoBarRewardItem
{
    readonly SceneObject doneIcon;
    readonly SceneObject reward;

    public VideoBarRewardItem(SceneObject root, string art, int coins, bool hasMore)
    {
        // Centred on the lower edge of the big plate, as half of 244 is 122, the turned square
        // shows a corner below it as a pointer.
        Kit.Plate(root, Theme.Sand, 8).At(0, -122).Sized(48, 48).Object.LocalRotation = Rotations.Euler(0, 0, 45);
        Kit.Plate(root, Theme.Sand, 36).At(0, 0).Sized(196, 244);
        reward = root.AddPanel("Reward");
        Kit.Icon(reward, art, 156).At(0, 30);
        Kit.Label(reward, Theme.CardFigure.Sized(50), hasMore ? $"{coins}+" : $"{coins}").At(0, -76).Sized(180, 70);
        doneIcon = Kit.Badge(root, Theme.Primary, side: 140).Object.Parent!;
        Kit.Icon(doneIcon, "check", 88);
    }

    public void SetState(bool isDone)
    {
        doneIcon.SetActive(isDone);
        reward.SetActive(!isDone);
    }
}
