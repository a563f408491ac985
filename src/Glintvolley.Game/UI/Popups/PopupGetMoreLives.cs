namespace Glintvolley.Game;

/// <summary>Sells a refill of lives for coins, and one life for watching an ad.</summary>
public sealed partial class PopupGetMoreLives : PopupUI
{
    const int RefillLives = 5;
    const string Place = "refill_heart";
    const string AdId = "more_life";
    const string NextLifeTerm = "refill.next";
    const string InfiniteLivesTerm = "refill.infinite";

    int coinRequire;

    /// <summary>Whether the popup shows infinite lives; null until it has shown either.</summary>
    bool? showsInfinite;

    /// <summary>Runs once the new lives have landed in the counter.</summary>
    public Action? OnRefilled { get; set; }

    /// <summary>Runs when the player leaves without lives.</summary>
    public Action? OnClose { get; set; }

    protected override void OnCreate()
    {
        m_buttonClaimByCoin.Clicked += () => UnlessFull(OnClickClaimByCoin);
        m_buttonClaimByAds.Clicked += () => UnlessFull(OnClickClaimByAds);
        m_buttonClose.Clicked += () => HideAnd(OnClose);
        m_buttonGoOn.Clicked += () => HideAnd(OnRefilled);
    }

    protected override void OnEnable()
    {
        coinRequire = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.LIVES)!.price;
        m_textPriceCoinRefill.Text = $"{coinRequire}";
        showsInfinite = null;
        m_heartBar.UpdateUI();
        ShowLives();

        var context = AnalyticManager.Instance;
        context.SetAdInfor("home", AdId);
        TelemetryAnalytic.Instance.LogAdsRvOffer(context.position, context.adId);
    }

    /// <summary>Late in the frame, once the counters have counted.</summary>
    protected override void OnLateFrame() => ShowLives();

    void ShowLives()
    {
        // The card counts with the pill in view, heart by heart as a flight's land in it, and keeps its time.
        var pill = m_heartBar.InView;
        (m_textHeartQuantity.Text, m_textCountDown.Text) = (pill.Text, pill.TimeText);
        if (showsInfinite != HeartManager.IsInfinityEndTime)
            ShowInfinite(HeartManager.IsInfinityEndTime);
    }

    /// <summary>
    /// While infinite lives run no life is spent, so a refill would buy nothing: the popup shows the infinite heart and
    /// their time, and in place of its offers only lets the player go on.
    /// </summary>
    void ShowInfinite(bool infinite)
    {
        showsInfinite = infinite;
        normalHeart.SetActive(!infinite);
        infinityHeart.SetActive(infinite);
        timeCaption.SetTerm(infinite ? InfiniteLivesTerm : NextLifeTerm);
        m_buttonClaimByCoin.SetActive(!infinite);
        m_buttonClaimByAds.SetActive(!infinite);
        m_buttonGoOn.SetActive(infinite);
    }

    /// <summary>
    /// Lives may come back, or turn infinite, while the popup is open, and then there is nothing to pay or to watch an ad for.
    /// </summary>
    void UnlessFull(Action refill)
    {
        if (UserDataManager.Heart >= HeartManager.MAX_HEART || HeartManager.IsInfinityEndTime)
            HideAnd(OnRefilled);
        else
            refill();
    }

    void OnClickClaimByCoin()
    {
        if (UserDataManager.Gold < coinRequire)
        {
            uiManager.ShowPopup<PopupShop>().Show(isEnd: true);
            return;
        }

        var before = UserDataManager.Heart;
        StoredSettings.InOneCommit(() =>
        {
            UserDataManager.AddHeart(RefillLives, Place, reason: nameof(ReasonType.exchange));
            UserDataManager.AddGold(-coinRequire, Place, nameof(ReasonType.exchange));
        });
        FlyHearts(UserDataManager.Heart - before);
    }

    void OnClickClaimByAds()
    {
        Log.Info("Claim Heart");
        AnalyticManager.Instance.SetAdInfor(LevelManager.Instance.inGameplay ? "in_game" : "home", AdId);
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, () =>
        {
            UserDataManager.AddHeart(1, Place, reason: nameof(ReasonType.watch_ads));
            FlyHearts(1);
        });
    }

    void FlyHearts(int count)
    {
        var block = uiManager.ShowPopup<PopupBlock>();
        m_heartBar.ShowGain(count, () =>
        {
            // Two rewards may fly at once, a refill and the life of an ad: the popup hands over its refill once, so that
            // one start of the level costs one life.
            if (isShowing)
                HideAnd(OnRefilled);
            block.Hide();
        });
    }
}
