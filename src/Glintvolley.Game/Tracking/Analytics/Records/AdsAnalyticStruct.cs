namespace Analytics;

/// <summary>An ad requested, paid for, clicked or closed. Each setter returns the updated record.</summary>
public record struct AdsAnalyticStruct
{
    public string? adFormat;
    public string? adPlatform;
    public string? adNetwork;
    public string? placement;

    /// <summary>1 when the ad loaded, 0 when it failed to.</summary>
    public int isLoad;

    /// <summary>Milliseconds from the request to its result.</summary>
    public float loadTime;

    public int isShow;

    /// <summary>The revenue in US dollars.</summary>
    public double value;

    public EndType endType;

    /// <summary>Milliseconds on screen.</summary>
    public float adDuration;

    public AdsAnalyticStruct SetBaseAd(string? adFormat, string? adPlatform, string? adNetwork, string? placement) =>
        this = this with { adFormat = adFormat, adPlatform = adPlatform, adNetwork = adNetwork, placement = placement };

    public AdsAnalyticStruct SetAdRequest(int isLoad, float loadTime) =>
        this = this with { isLoad = isLoad, loadTime = loadTime };

    public AdsAnalyticStruct SetAdImpression(int isShow, double value) => this = this with { isShow = isShow, value = value };

    public readonly AdsAnalyticStruct SetAdClick() => this;

    public AdsAnalyticStruct SetIAPImpression(double revenue) => this = SetBaseAd("", "", "", "").SetAdImpression(1, revenue);

    public AdsAnalyticStruct SetAdComplete(EndType endType, float adDuration) =>
        this = this with { endType = endType, adDuration = adDuration };
}
