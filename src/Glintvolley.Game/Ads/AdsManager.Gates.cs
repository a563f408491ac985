namespace Glintvolley.Game;

// What holds an interstitial back.
public sealed partial class AdsManager
{
    const string GateKey = "timeInterIntervalAfterIAP";
    const string LastLevelKey = "lastInterShownAtLevel";

    /// <summary>The real time at which the quiet after a purchase ends.</summary>
    float timeInterIntervalAfterIAP;

    /// <summary>The level after which <see cref="InterstitialPolicy"/> last found an interstitial due.</summary>
    public int LastInterShownAtLevel
    {
        get => StoredSettings.GetInt(LastLevelKey, 1);
        set => StoredSettings.SetInt(LastLevelKey, value);
    }

    /// <summary>Whether an interstitial is ready and its interval has passed. A yes starts the next interval.</summary>
    public bool IsShowPopupDefault(string adUnitId)
    {
        if (!InterstitialAvailable(adUnitId) || Now - currentTime < LevelTriggerData.Shared.TimeInterInterval)
            return false;

        ResetTimeShowPopup();
        return true;
    }

    public void ResetTimeShowPopup() => currentTime = Now;

    public void StartGate(float seconds)
    {
        timeInterIntervalAfterIAP = Now + seconds;
        StoreGate(seconds);
    }

    /// <summary>Stores the time still to run, so that time spent away from the game does not count.</summary>
    public void SaveGate() => StoreGate(RemainingGate());

    public void LoadGate()
    {
        var remaining = StoredSettings.GetFloat(GateKey);
        timeInterIntervalAfterIAP = remaining > 0 ? Now + remaining : 0;
        Log.Debug($"timeInterIntervalAfterIAP: {timeInterIntervalAfterIAP}");
    }

    public float RemainingGate() => Math.Max(0, timeInterIntervalAfterIAP - Now);

    public bool BlockedByIAPGate() => Now < timeInterIntervalAfterIAP;

    public bool CanShowInterAfterIAP()
    {
        Log.Debug($"BlockedByIAP: {BlockedByIAPGate()}");
        return !BlockedByIAPGate();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SaveGate();
        else
            LoadGate();
    }

    protected override void OnAppQuit() => SaveGate();

    static void StoreGate(float seconds)
    {
        StoredSettings.SetFloat(GateKey, seconds);
        StoredSettings.Flush();
    }

    void InitIAPGate()
    {
        LevelPlayEvent.OnIAPSuccess += OnPurchase;
        LoadGate();
    }

    void OnPurchase(string id) => StartGate(LevelTriggerData.Shared.timeInterIntervalAfterIAP);

    string? FindInterstitialRefusal()
    {
        if (ShopManager.Instance.HasPurchasedNoAdsPack)
            return "Not Show Ad By Purchase Remove Ads";
        if (!IsShowPopupDefault(AdsKeys.interstitialID))
            return "Not Show Ad By Time";
        if (!CanShowInterAfterIAP())
            return "Not Show Ad By Time After IAP";
        if (LevelController.Existing?.IsLvHardAndUseBooster() == true)
            return "Not Show Ad By Time After IsLvHardAndUseBooster";
        return null;
    }
}
