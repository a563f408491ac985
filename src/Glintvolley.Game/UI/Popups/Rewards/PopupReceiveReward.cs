/*
 * Lays rewards out in up to three rows and reveals them with a timed routine. SetData must be
 * called for each new list: it destroys the old items, makes the new ones, places the rows and
 * restarts the reveal. The Claim button then hides the popup and raises Claimed; giving the
 * rewards isn't done here.
 */
namespace Glintvolley.Game;

/// <summary>Shows what a pack or a payout has given, row by row.</summary>
public sealed class PopupReceiveReward : PopupUI, IView<PopupReceiveReward>
{
    const int ItemsPerRow = 3;
    const int Rows = 3;
    const float ItemSide = 220;
    const float RowHeight = 300;

    readonly SceneObject[] m_listRewardHolders;
    readonly Button m_buttonClaim;
    readonly SceneObject m_ribbon;
    readonly List<ItemRewardUI> m_listRewards = [];

    PopupReceiveReward(SceneObject root)
    {
        (m_background, backgroundAlpha) = (Kit.Dimmer(root), DialogBackgroundAlpha);
        mainPopUp = root.AddPanel("Content");
        Kit.Rays(mainPopUp, 1040, Theme.Sand.WithAlpha(0.2f));
        m_ribbon = Kit.Ribbon(mainPopUp, "reward.title", Theme.Orange, 720).Object.Parent!.At(0, 620);
        m_listRewardHolders = [.. Enumerable.Range(0, Rows).Select(_ => Kit.Row(mainPopUp, 70).At(0, 0).Sized(900, RowHeight))];
        m_buttonClaim = Kit.Button(mainPopUp, "reward.claim", Theme.Primary).At(0, -620);
        isCloseAnim = true;
    }

    public static PopupReceiveReward Build(SceneObject root) => new(root);

    /// <summary>The player has pressed Claim; the list begins to close.</summary>
    public event Action? Claimed;

    public void SetData(IReadOnlyList<RewardData> listRewardData)
    {
        m_listRewards.ForEach(item => item.Object.Destroy());
        m_listRewards.Clear();

        // A single row stands in the middle.
        var several = listRewardData.Count > ItemsPerRow;
        for (var i = 0; i < listRewardData.Count; i++)
        {
            // Up to 3 items all go to holder 1. With 5, items 0 to 2 go to row 0 and items 3 and 4
            // to row 1. From the tenth item on, the last row takes the rest.
            var holder = m_listRewardHolders[several ? Math.Min(i / ItemsPerRow, Rows - 1) : 1];
            var item = ItemRewardUI.Create(holder, listRewardData[i], ItemSide);
            m_listRewards.Add(item);
            if (several)
                Log.Info($"Init Item {item.Object.Name} {item.Object.ActiveSelf} {item.Object.LocalScale}");
        }

        // Two rows are centred as a pair.
        var drop = several && listRewardData.Count <= 2 * ItemsPerRow ? RowHeight / 2 : 0;
        // Rows stand at 300, 0 and -300. With 4 to 6 items the drop of 150 puts the two filled
        // rows at 150 and -150, and the empty third at -450.
        for (var row = 0; row < Rows; row++)
            m_listRewardHolders[row].At(0, (1 - row) * RowHeight - drop);

        // A reveal still running from an earlier list would scale the same objects as the new one,
        // so it is stopped first.
        StopRoutines();
        StartRoutine(IEReveal());
    }

    protected override void OnCreate() => m_buttonClaim.Clicked += Claim;

    void Claim()
    {
        // Presses outside the time that the popup is showing are dropped, so they raise no
        // Claimed.
        if (!isShowing)
            return;

        Hide();
        Claimed?.Invoke();
    }

    IEnumerator<Wait> IEReveal()
    {
        // Everything shrinks to nothing before the first wait, so that nothing stands at full size
        // ahead of its turn.
        m_ribbon.LocalScale = m_buttonClaim.Object.LocalScale = Vector3.Zero;
        foreach (var holder in m_listRewardHolders)
        {
            Log.Info($"Init Horizontal {holder}");
            holder.LocalScale = Vector3.Zero;
        }

        yield return Wait.EndOfFrame;

        AudioManager.Instance.PlayOneShot(AUDIO_CLIP_NAME.SFX_OPEN_CHEST);
        m_ribbon.ScaleTo(1, 0.5f).WithEase(Ease.OutBack);
        yield return Wait.Seconds(0.5f);

        // Each row starts 0.15 s after the one before, while that one is still growing. Empty rows
        // take their turn too, so the button begins 0.5 + 3 * 0.15 + 0.2 = 1.15 s after the sound,
        // whatever the number of items.
        foreach (var holder in m_listRewardHolders)
        {
            Log.Info($"Scale Horizontal {holder}");
            holder.ScaleTo(1, 0.2f).WithEase(Ease.OutBack);
            yield return Wait.Seconds(0.15f);
        }

        yield return Wait.Seconds(0.2f);

        m_buttonClaim.Object.ScaleTo(1, 0.25f).WithEase(Ease.OutBack);
    }
}
