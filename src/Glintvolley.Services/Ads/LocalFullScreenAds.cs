/*
 * Plays the part of an ad network for one format. Load makes a unit ready after the mediation's
 * queue delivers it, and Show spends that readiness on a sheet, whose events it passes on as
 * notices. Those of Show go through Background, not straight from the call.
 */
namespace Glintvolley.Services;

/// <summary>The interstitials or the rewarded ads of <see cref="LocalAds"/>.</summary>
sealed class LocalFullScreenAds(LocalAds mediation, string format, double revenue, bool isRewarded) : IFullScreenAds
{
    const string NetworkName = "Local";

    readonly HashSet<string> readyUnits = [];

    public event Action<AdInfo>? Loaded, LoadFailed, Displayed, DisplayFailed, RevenuePaid, Clicked, RewardReceived, Hidden;

    public void Load(string adUnitId) => mediation.Network.Post(() =>
    {
        // Read when the notice is delivered, so a fault set after Load was called still counts.
        var fails = mediation.Fault == ServiceFault.Fail;
        if (!fails)
            readyUnits.Add(adUnitId);
        (fails ? LoadFailed : Loaded)?.Invoke(Describe(adUnitId));
    });

    public bool IsReady(string adUnitId) => readyUnits.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        var ad = Describe(adUnitId);
        // Remove comes first, so even a Show that fails uses up the load, and the unit must be
        // loaded again.
        if (!readyUnits.Remove(adUnitId) || mediation.Fault == ServiceFault.Fail || mediation.Sheet != null)
        {
            Background.Post(() => DisplayFailed?.Invoke(ad));
            return;
        }

        var sheet = mediation.OpenSheet(isRewarded);
        Background.Post(() => Displayed?.Invoke(ad));
        Background.Post(() => RevenuePaid?.Invoke(ad));
        sheet.LearnMoreButton.Clicked += () => Background.Post(() => Clicked?.Invoke(ad));
        sheet.Closed += () => Announce(() => Hidden?.Invoke(ad));
        if (isRewarded)
            sheet.Watched += () => Announce(() => RewardReceived?.Invoke(ad));
    }

    AdInfo Describe(string adUnitId) => new(adUnitId, format, NetworkName, Placement: "default", revenue);

    /// <summary>
    /// The reward and the hiding come through here, so under DeliverTwice a listener gets each of
    /// them twice.
    /// </summary>
    void Announce(Action notice)
    {
        Background.Post(notice);
        if (mediation.Fault == ServiceFault.DeliverTwice)
            Background.Post(notice);
    }
}
