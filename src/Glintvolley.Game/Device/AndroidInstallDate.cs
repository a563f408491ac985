namespace Glintvolley.Game;

/// <summary>When the app was first installed.</summary>
public static class AndroidInstallDate
{
    public static DateTime GetInstallDate() => Platform.Get<IDeviceInfo>().FirstInstallTime;

    /// <summary>Marked as local, but with the UTC clock reading: callers subtract it from the UTC time.</summary>
    public static DateTime GetInstallDateLocal() => DateTime.SpecifyKind(GetInstallDate(), DateTimeKind.Local);
}
