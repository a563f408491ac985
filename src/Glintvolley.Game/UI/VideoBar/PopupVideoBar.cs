namespace Glintvolley.Game;

/// <summary>A bar that five rewarded videos fill, with a gift after the first, the third and the last.</summary>
public sealed partial class PopupVideoBar : PopupUI, IView<PopupVideoBar>
{
    const int Cycle = VideoBarRewardData.VideosPerCycle;
    const float FillDuration = 1;
    const string AdPosition = "home";
    const string AdId = "video_bar";

    readonly VideoBarRewardData _rewardData = VideoBarRewardData.Load();
    Action? onClose;

    static int Progress => UserDataManager.CurrentVideoBarProgress;

    public override void Show(Action? onClose)
    {
        base.Show(this.onClose = onClose);
        AnalyticManager.Instance.SetAdInfor(AdPosition, AdId, detail: Progress);
        TelemetryAnalytic.Instance.LogAdsRvOffer(AdPosition, AdId);
        UpdateProcess();
    }

    public int GetCoinReward(int process) => _rewardData.After(process).QuantityOf(ItemType.GOLD);

    /// <param name="complete">Runs when the player has closed the list of rewards, or at once when nothing is paid.</param>
    public void ShowAnimClaimReward(int rewardProcess, Action complete)
    {
        var rewards = _rewardData.After(rewardProcess);
        if (rewards.Count == 0)
        {
            complete();
            return;
        }

        rewards.Show(complete);

        // The progress is saved with its gift, or a run that ends now would pay the same gift again.
        StoredSettings.InOneCommit(() =>
        {
            rewards.Claim();
            GameData.SaveVideoBarData(GameData.videoBarData);
        });
        m_goldBar.ShowGain(GetCoinReward(rewardProcess), HideIfFinished);
        if (rewardProcess == Cycle)
            rewards.Report(AdId, ReasonType.watch_ads);
        else
            Rewards.ReportCoins(GetCoinReward(rewardProcess), AdId, ReasonType.watch_ads);
    }

    protected override void OnCreate()
    {
        _buttonWatchVideo.Clicked += Watch;
        _buttonClose.Clicked += () =>
        {
            onClose?.Invoke();
            Hide();
        };
    }

    void UpdateProcess()
    {
        Log.Debug($"Curent Process: {Progress}");
        _progressSlider.Value = (float)Progress / Cycle;
        markers.ForEach(gift => gift.Marker.SetState(Progress >= gift.Videos));
    }

    void Watch()
    {
        AnalyticManager.Instance.SetAdInfor(AdPosition, AdId, detail: Progress, GetCoinReward(Progress + 1));
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, Advance);
    }

    void Advance()
    {
        if (!isShowing)
            return;

        var watched = ++UserDataManager.CurrentVideoBarProgress;
        UserDataManager.LastWatchVideoBar = Clock.LocalNow;
        var blocker = uiManager.ShowPopup<PopupBlock>();
        Tween.Over(this, FillDuration, moved => _progressSlider.Value = (watched - 1 + moved) / Cycle).OnComplete(() =>
        {
            ShowAnimClaimReward(watched, () =>
            {
                blocker.Hide();
                HideIfFinished();
            });
            UpdateProcess();
        });
    }

    void HideIfFinished()
    {
        if (Progress >= Cycle)
            Hide();
    }
}
