namespace Glintvolley.Game;

/// <summary>Offers to go on with a lost level, for coins or for watching an ad.</summary>
public sealed partial class PopupOutOfSpace : PopupUI
{
    /// <summary>The level was lost to keys and locks, not to full slots. Set it before <see cref="Setup"/>.</summary>
    public bool IsKeyLock { get; set; }

    /// <summary>Runs after a revive.</summary>
    public Action? OnKeepPlaying { get; set; }

    /// <summary>Runs when the offer is refused for good.</summary>
    public Action? OnClose { get; set; }

    static BoosterItemData boosterData => BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!;

    public void Setup()
    {
        if (!LevelManager.Instance.inGameplay)
        {
            Hide();
            return;
        }

        picture.Sprite = Art.Get(IsKeyLock ? "lock" : "slots-full");
        title.SetTerm(IsKeyLock ? "revive.lockTitle" : "revive.title");
        description.SetTerm(IsKeyLock ? "revive.lockText" : "revive.text");
        m_textPrice.Text = $"{boosterData.price}";
        AudioManager.Instance.PlayOneShot(Sounds.Warning);
        m_buttonClaimByAds.SetActive(LevelManager.Instance.revivalUsedByAds < boosterData.GetClaimByRewardAdsNumber());
        m_failOfferPack.Present(ShopManager.Instance.GetCurrentFailOfferShowInGame(), Revive);
    }

    /// <summary>Turns the card to the cubes that refusing would cost. The revive buttons stay.</summary>
    public void ShowStreakWarning(int cubes)
    {
        title.SetTerm("streakWarning.title");
        outOfSpaceContent.SetActive(false);
        winStreakContent.SetActive(true);
        rubikCountTxt.Text = $"-{cubes}";
    }

    protected override void OnCreate()
    {
        m_buttonClose.Clicked += OnClickClose;
        m_buttonClaimByAds.Clicked += OnRevivalByAds;
        m_buttonKeepPlaying.Clicked += OnClickRevive;
    }

    void OnClickRevive()
    {
        if (UserDataManager.Gold < boosterData.price)
        {
            uiManager.ShowPopup<PopupShop>().Show(isEnd: true);
            return;
        }

        UserDataManager.AddGold(-boosterData.price, "revival", nameof(ReasonType.use));
        UserDataManager.RevivalCoinUsedInLevel++;
        UserDataManager.RevivalCoinUsedUntilEndLevel++;
        Revive();
    }

    void OnRevivalByAds()
    {
        AnalyticManager.Instance.SetAdInfor("in_game", "revival");
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, () =>
        {
            if (!isShowing)
                return;

            LevelManager.Instance.revivalUsedByAds++;
            UserDataManager.RevivalAdsUsedInLevel++;
            UserDataManager.RevivalAdsUsedUntilEndLevel++;
            Revive();
        });
    }

    void Revive()
    {
        AudioManager.Instance.PlayOneShot(Sounds.Revive);
        LevelManager.Instance.LevelGame.ReviveLevel(boosterData.price, IsKeyLock);
        OnKeepPlaying?.Invoke();
        Hide();
    }

    /// <summary>A player with a streak is warned once.</summary>
    void OnClickClose()
    {
        // A watched ad revives as the frame of its close ends. A close pressed before then is the tail of the tap that
        // closed the ad, and refuses nothing.
        if (AdsManager.Instance.IsPayingOnClose)
            return;

        if (WinStreakManager.Instance.HasStreak && !winStreakContent.ActiveSelf)
            ShowStreakWarning(WinStreakManager.Instance.CubesAtStake);
        else
            HideAnd(OnClose);
    }
}
