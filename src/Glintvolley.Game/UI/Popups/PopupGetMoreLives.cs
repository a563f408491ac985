namespace Glintvolley.Game;

/// <summary>Sells a refill of lives for coins, and one life for watching an ad.</summary>
public sealed partial class PopupGetMoreLives : PopupUI
{
    const int RefillLives = 5;
    const string Place = "refill_heart";
    const string AdId = "more_life";

    int coinRequire;

    /// <summary>Runs once the new lives have landed in the counter.</summary>
    public Action? OnRefilled { get; set; }

    /// <summary>Runs when the player leaves without lives.</summary>
    public Action? OnClose { get; set; }

    protected override void OnCreate()
    {
        m_buttonClaimByCoin.Clicked += () => UnlessFull(OnClickClaimByCoin);
        m_buttonClaimByAds.Clicked += () => UnlessFull(OnClickClaimByAds);
        m_buttonClose.Clicked += () => HideAnd(OnClose);
    }

    protected override void OnEnable()
    {
        coinRequire = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.LIVES)!.price;
        m_textPriceCoinRefill.Text = $"{coinRequire}";
        ShowLives();

        var context = AnalyticManager.Instance;
        context.SetAdInfor("home", AdId);
        TelemetryAnalytic.Instance.LogAdsRvOffer(context.position, context.adId);
    }

    protected override void OnFrame() => ShowLives();

    void ShowLives()
    {
        m_textHeartQuantity.Text = $"{UserDataManager.Heart}";
        m_textCountDown.Text = HeartManager.Instance.GetTimeRemaningText();
    }

    /// <summary>Lives may come back while the popup is open, and then there is nothing to pay or to watch an ad for.</summary>
    void UnlessFull(Action refill)
    {
        if (UserDataManager.Heart >= HeartManager.MAX_HEART)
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
            HideAnd(OnRefilled);
            block.Hide();
        });
    }
}
