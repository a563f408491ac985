namespace Glintvolley.Dev;

/// <summary>
/// The revive offer shows its ad button while the revives by ad of this play are fewer than the revive's ad-claim number;
/// every start of a level, a retry or the next level alike, counts them afresh, and a revive does not.
/// </summary>
sealed class ReviveAdsInvariant : IInvariant
{
    /// <summary>Revives by ad since the level started.</summary>
    int revivesByAd;

    /// <summary>The last press on the revive offer was on its ad button.</summary>
    bool isAdPressed;

    /// <summary>The offer that has opened and not been looked at yet.</summary>
    PopupOutOfSpace? opened;

    public ReviveAdsInvariant()
    {
        LevelPlayEvent.OnLevelStart += _ => revivesByAd = 0;
        LevelPlayEvent.OnRevive += (_, _) => (revivesByAd, isAdPressed) = (revivesByAd + (isAdPressed ? 1 : 0), false);
        PopupUI.OnShow += popup => opened = popup as PopupOutOfSpace ?? opened;
        Button.AnyClicked += button =>
        {
            if (button.Object.GetInParents<PopupOutOfSpace>() != null)
                isAdPressed = button.Object.Name == "revive.free";
        };
    }

    /// <summary>The offer sets its buttons as it opens, in the frame of the loss.</summary>
    public void Check()
    {
        if (opened is not { } offer)
            return;

        opened = null;
        if (!offer.isShowing || TestManager.IsCheating)
            return;

        var isShown = offer.Object.GetAllBelow<Button>().Any(button => button.Object.Name == "revive.free" && button.Object.ActiveSelf);
        var most = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!.GetClaimByRewardAdsNumber();
        if (isShown != revivesByAd < most)
        {
            var shows = isShown ? "shows" : "does not show";
            throw FindingException.Broken($"The revive offer {shows} its ad, after {revivesByAd} revives by ad in this play, of {most} allowed.");
        }
    }
}
