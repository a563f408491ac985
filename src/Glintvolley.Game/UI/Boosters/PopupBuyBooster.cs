/*
 * Show must run first: it picks the booster, fills the dialog and decides whether the ad button
 * appears. The buy and ad handlers then act on that booster, and both end in Receive, which grants
 * the items and plays the sound. Ad use is counted in LevelManager, so it outlasts the dialog.
 */
namespace Glintvolley.Game;

/// <summary>Sells a pack of a booster for coins, gives one for watching an ad, and offers a pack of the shop.</summary>
public sealed partial class PopupBuyBooster : PopupUI
{
    const int PackSize = 3;
    const string Occasion = "buy";

    BoosterBase booster = null!;

    /// <summary>How many of this booster ads have paid for in this play. Shuffles are not counted, and so not limited.</summary>
    int UsedByAds
    {
        get => booster.BoosterType switch
        {
            BoosterType.ADD_DISC => LevelManager.Instance.addTrayBoosterUsedByAds,
            BoosterType.HAND_TOUCH => LevelManager.Instance.handBoosterUsedByAds,
            BoosterType.SUPER_GUN => LevelManager.Instance.superShootBoosterUsedByAds,
            _ => 0,
        };
        // The switch is an expression, so its result is discarded; only the assignment inside the
        // matching arm matters. For other types the value is dropped.
        set => _ = booster.BoosterType switch
        {
            BoosterType.ADD_DISC => LevelManager.Instance.addTrayBoosterUsedByAds = value,
            BoosterType.HAND_TOUCH => LevelManager.Instance.handBoosterUsedByAds = value,
            BoosterType.SUPER_GUN => LevelManager.Instance.superShootBoosterUsedByAds = value,
            _ => 0,
        };
    }

    public void Show(BoosterType boosterType)
    {
        booster = BoosterManager.Instance.GetBoosterByType(boosterType)!;
        var row = booster.Data;
        m_textTitle.SetTerm(row.title);
        m_textPrice.Text = $"{row.price}";
        m_textDes.SetTerm(row.description);
        m_imageBoosterIcon.Sprite = Art.Get(row.icon);

        Log.Info($"ShowAds {row.GetClaimByRewardAdsNumber()} {UsedByAds}");
        // With a limit of 2 the button shows at 0 and 1 used, and is gone at 2.
        m_buttonClaimByAds.SetActive(UsedByAds < row.GetClaimByRewardAdsNumber());
        ShowOffer(ShopManager.Instance);
    }

    protected override void OnCreate()
    {
        m_buttonBuy.Clicked += OnClickBuy;
        m_buttonClaimByAds.Clicked += OnClaimByAds;
        m_buttonClose.Clicked += Hide;
    }

    void ShowOffer(ShopManager shop)
    {
        // Pack 0 is passed over once the starter pack is owned. The index moves before the pack is
        // fetched below, so the offer presented is already the next one.
        if (shop is { CurrentPackOfferShowInGame: 0, HasPurchasedStarterPack: true })
            shop.CurrentPackOfferShowInGame++;
        m_failOfferPack.Present(shop.GetCurrentPackShowInGame(), Hide);
    }

    void OnClickBuy()
    {
        // Gold equal to the price is enough. When it falls short, the shop opens and nothing is
        // charged or granted.
        if (UserDataManager.Gold < booster.Data.price)
        {
            uiManager.ShowPopup<PopupShop>().Show(isEnd: true);
            return;
        }

        Hide();
        // Payment and goods are saved in one commit, so a run that ends midway cannot keep one
        // without the other.
        StoredSettings.InOneCommit(() =>
        {
            UserDataManager.AddGold(-booster.Data.price, $"{Occasion}_{booster.TypeName}", nameof(ReasonType.exchange));
            Receive(PackSize, ReasonType.exchange);
        });
    }

    void OnClaimByAds()
    {
        AnalyticManager.Instance.SetAdInfor("in_game", "buy_booster", UserDataManager.CurrentVideoBarProgress + 1);
        // Count and gift both wait for the callback; an ad that never calls it uses up none of the
        // limit.
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, () =>
        {
            Hide();
            UsedByAds++;
            Receive(1, ReasonType.watch_ads);
        });
    }

    void Receive(int quantity, ReasonType reason)
    {
        booster.Grant(quantity, Occasion, reason);
        AudioManager.Instance.PlayOneShot(Sounds.SpawnItem);
    }
}
