namespace Glintvolley.Game;

/// <summary>The install date of the other platform, which this one cannot know.</summary>
public static class IOSInstallDate
{
    public static DateTime GetInstallDate()
    {
        Log.Warning("GetInstallDate() just active iOS device.");
        return Clock.LocalNow;
    }
}
