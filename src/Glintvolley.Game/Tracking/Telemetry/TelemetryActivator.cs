/*
 * Reads the key from the settings and activates the mobile-analytics service with it, with logs on
 * and the first activation not treated as an update.
 */
namespace Glintvolley.Game;

/// <summary>Activates the mobile-analytics service, before the first scene loads.</summary>
public static class TelemetryActivator
{
    public static void Activate()
    {
        IsFirstLaunch();
        var apiKey = AppSettings.Get("telemetryApiKey");
        Platform.Get<IMobileAnalytics>().Activate(new(apiKey) { FirstActivationAsUpdate = false, Logs = true });
    }

    public static bool IsFirstLaunch()
    {
        Log.Debug("First Launch");
        return true;
    }
}
