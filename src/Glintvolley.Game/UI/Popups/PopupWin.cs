namespace Glintvolley.Game;

/// <summary>Counts a win and pays for it: the plain reward, or twice that for watching an ad.</summary>
public sealed partial class PopupWin : PopupUI
{
    const int AdFactor = 2;

    int coinReceiveValue;
    bool isClaimed;

    /// <summary>Runs once, with the coins that were paid.</summary>
    public Action<int>? OnClaimedReward { get; set; }

    /// <summary>Call it before the level number advances.</summary>
    public override void Show(Action? onClose)
    {
        var (session, level) = (LevelManager.Instance, UserDataManager.Level);
        isClaimed = false;
        coinReceiveValue = WinRewardDataSO.Shared.CoinsFor(session.currentLevelDifficult);
        coinReceiveTxt.Text = $"x{coinReceiveValue}";
        coinReceiveX2Txt.SetTerm("win.double", ("COINS", coinReceiveValue * AdFactor));
        m_buttonClaimX2.SetActive(level >= LevelTriggerData.Shared.levelShowButtonClaimX2);

        // The last guns go as the super gun appears. The win counts now, but the player has paid to see the show.
        BoosterManager.Instance.SuperShootBooster.AfterShow(() =>
        {
            base.Show(onClose);
            AudioManager.Instance.PlayOneShot(Sounds.Win);
        });

        FetchLevelManager.Instance.FetchLevels(level + 1);
        UserDataManager.AddHeart(1, "win", reason: nameof(ReasonType.reward));
        session.ReportWin(coinReceiveValue);
        UserDataManager.WinStreak++;
        if (WinStreakManager.Instance.IsWinStreakActive)
            WinStreakManager.Instance.WinStreakRubik++;
        UserDataManager.ResetLevekDataWhenWin();
    }

    /// <summary>Flies coins that are paid already into the counter, and then hides.</summary>
    public void ShowClaimReward(int quantity, Action? onClaimComplete)
    {
        var block = uiManager.ShowPopup<PopupBlock>();
        m_goldBar.ShowGain(quantity, () =>
        {
            onClaimComplete?.Invoke();
            Hide();
            block.Hide();
        });
    }

    protected override void OnCreate()
    {
        m_buttonClaim.Clicked += OnClickClaim;
        m_buttonClaimX2.Clicked += OnClickClaimX2;
    }

    void OnClickClaim()
    {
        // A watched ad pays the double as the frame of its close ends: a claim pressed before then would take its place.
        if (isClaimed || AdsManager.Instance.IsPayingOnClose)
            return;

        AnalyticManager.Instance.SetAdInfor(" ", "next_level");
        if (InterstitialPolicy.TryTriggerAfterLevel(UserDataManager.Level))
            AdsManager.Instance.ShowInterstitialAd(AdsKeys.interstitialID);
        else
            Log.Info("Not Show Ad By Level");
        Pay(coinReceiveValue, "win", ReasonType.reward);
    }

    void OnClickClaimX2()
    {
        if (isClaimed)
            return;

        var coins = coinReceiveValue * AdFactor;
        AnalyticManager.Instance.SetAdInfor("in_game", "x2_win_level", UserDataManager.CurrentVideoBarProgress, coins);
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, () => Pay(coins, "winX2", ReasonType.watch_ads));
    }

    void Pay(int coins, string where, ReasonType reason)
    {
        if (isClaimed)
            return;

        isClaimed = true;
        // The card shows what is paid, doubled or not, as the coins fly out of it.
        coinReceiveTxt.Text = $"x{coins}";
        UserDataManager.PlayType = PlayType.next;
        UserDataManager.AddGold(coins, where, $"{reason}");
        OnClaimedReward?.Invoke(coins);
    }
}
