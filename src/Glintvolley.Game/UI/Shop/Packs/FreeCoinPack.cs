/*
 * Offers coins for a rewarded ad and swaps its button for a countdown once the claims are used up.
 * The count and the time of the last claim are in the stored settings, shared by all instances; an
 * instance keeps only its last computed wait and its routine. UpdateUI brings the buttons in line
 * with the stored values, and runs on enabling, before an ad, after a claim and at the end of the
 * countdown. Claim writes the stored values first and touches the widget afterwards.
 */
namespace Glintvolley.Game;

/// <summary>Pays for watching an ad. After a few claims it rests for some hours of the local clock.</summary>
public sealed class FreeCoinPack : Widget
{
    const string LastTimeKey = "LastTimeReceiveFreeCoin";
    const string CountKey = "CurrentTimeReceiveFreeCoin";
    const string Source = "free_coin";

    readonly Settings settings = Assets.Config<Settings>("Shop/FreeCoins");
    readonly Button m_buttonOutOfTurns;
    readonly Label m_textCoolDown;
    /// <summary>
    /// The wait as last computed, which the notice shows when the locked button is tapped.
    /// </summary>
    double timeCoolDown;
    Routine? coolDown;

    FreeCoinPack(SceneObject root)
    {
        var amount = ShopShelves.Strip(root, Theme.Secondary, "gift", "freeCoins.title");
        (amount.Text, amount.Style) = ($"<icon=coin>{settings.coinQuantity}", Theme.TextOn(Theme.Secondary, 56));
        m_buttonGet = ShopShelves.StripButton(root, "freeCoins.get", Theme.Primary);
        m_buttonDisable = ShopShelves.StripButton(root, null, Theme.Locked);
        m_textCoolDown = m_buttonDisable.Caption!;
        m_buttonOutOfTurns = ShopShelves.StripButton(root, "freeCoins.out", Theme.Locked).Hidden();
    }

    public static Template<FreeCoinPack> Template { get; } = new(root => new(root));

    /// <summary>So many coins have just been added to the balance.</summary>
    public Action<int>? OnGotCoin { get; set; }

    public Button m_buttonGet { get; }

    /// <summary>Takes the other's place during the cool-down, and shows what is left of it.</summary>
    public Button m_buttonDisable { get; }

    public static DateTime LastTimeReceiveFreeCoin
    {
        get
        {
            // With nothing stored the text is "0". Text that is not a number is set aside, and the
            // stamp is then 0 as well.
            if (!long.TryParse(StoredSettings.GetString(LastTimeKey, "0"), out var stamp))
                UnreadableText.SetAside(LastTimeKey, "It is not a time stamp.");
            return MyUltility.TimeStamp2DateTime(stamp);
        }
        set => StoredSettings.SetString(LastTimeKey, $"{MyUltility.ToTimestamp(value)}");
    }

    /// <summary>The claims since the last cool-down.</summary>
    public static int CurrentTimeReceiveFreeCoin
    {
        get => GetCurrentTimeReceiveFreeCoin();
        set => SetCurrentTimeReceiveFreeCoin(value);
    }

    bool IsUsedUp => CurrentTimeReceiveFreeCoin >= settings.maxTimeReceiveFreeCoin;

    /// <summary>
    /// With a limit of 3 and an interval of 7200, a third claim made 1800 seconds ago leaves 5400.
    /// After two claims it is 0, however recent they are.
    /// </summary>
    double SecondsLeft => IsUsedUp ? CoolDown.SecondsLeft(LastTimeReceiveFreeCoin, settings.intervalReceiveFreeCoin) : 0;

    public static int GetCurrentTimeReceiveFreeCoin() => StoredSettings.GetInt(CountKey);

    public static void SetCurrentTimeReceiveFreeCoin(int value) => StoredSettings.SetInt(CountKey, value);

    public void UpdateUI()
    {
        timeCoolDown = SecondsLeft;
        // A finished wait clears the count, so the lines below see IsUsedUp as false and bring the
        // button back.
        if (IsUsedUp && timeCoolDown <= 0)
            CurrentTimeReceiveFreeCoin = 0;

        m_buttonGet.SetActive(!IsUsedUp);
        m_buttonDisable.SetActive(IsUsedUp);
        // Stops the earlier countdown first, or repeated calls would leave several running. A
        // hidden widget starts none; OnEnable calls this again.
        coolDown?.Stop();
        if (timeCoolDown > 0 && Object.IsActive)
            coolDown = StartRoutine(IECoolDown());
    }

    protected override void OnCreate()
    {
        m_buttonGet.Clicked += WatchAd;
        m_buttonDisable.Clicked += () => CoolDown.ShowNotice(timeCoolDown);
        m_buttonOutOfTurns.Clicked += () => UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Localisation.Get("freeCoins.out"));
    }

    protected override void OnEnable() => UpdateUI();

    IEnumerator<Wait> IECoolDown()
    {
        // Computes the rest from the clock on each pass instead of subtracting a second, so late
        // ticks add no error. It also ends when another instance has reset the count.
        while ((timeCoolDown = SecondsLeft) > 0)
        {
            Log.Debug($"Time CoolDown: {timeCoolDown}");
            m_textCoolDown.Text = CoolDown.Format(timeCoolDown);
            yield return Wait.Seconds(1);
        }

        UpdateUI();
    }

    void WatchAd()
    {
        // The shop's tab and its popup each have one of these, and the other may have taken the last claim.
        UpdateUI();
        if (IsUsedUp)
            return;

        AnalyticManager.Instance.SetAdInfor("shop", Source, coinRw: settings.coinQuantity);
        // The gold, the time and the count are stored in one commit, so that they are saved
        // together.
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, () => StoredSettings.InOneCommit(Claim));
    }

    void Claim()
    {
        UserDataManager.AddGold(settings.coinQuantity, Source, nameof(ReasonType.watch_ads));
        // Each claim moves the start of the wait, so it runs from the last one.
        LastTimeReceiveFreeCoin = Clock.LocalNow;
        CurrentTimeReceiveFreeCoin++;
        // The widget may be gone when the ad ends. The claim has been stored by then, and only the
        // display is skipped.
        if (!IsAlive)
            return;

        OnGotCoin?.Invoke(settings.coinQuantity);
        UpdateUI();
    }

    /// <param name="intervalReceiveFreeCoin">The seconds of the cool-down, from the last claim.</param>
    sealed record Settings(int coinQuantity, int intervalReceiveFreeCoin, int maxTimeReceiveFreeCoin);
}
