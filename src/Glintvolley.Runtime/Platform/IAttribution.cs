namespace Glintvolley.Runtime;

/// <summary>Where the installation came from.</summary>
public sealed record InstallAttribution(string? TrackerName, string? Campaign);

/// <summary>What one ad earned. <paramref name="Source"/> names the mediation that showed it.</summary>
public sealed record AdRevenue(
    string Source, double Revenue, string Currency, string? Network, string? AdUnit, string? Placement);

/// <summary>How the attribution service is started.</summary>
public sealed class AttributionConfig
{
    /// <summary>Called on the main thread when the service knows where the installation came from.</summary>
    public Action<InstallAttribution?>? AttributionChanged { get; set; }
}

/// <summary>The attribution service: it tells which campaign brought the player, and takes ad revenue.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    void TrackAdRevenue(AdRevenue revenue);
}
