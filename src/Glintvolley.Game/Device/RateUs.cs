namespace Glintvolley.Game;

/// <summary>Opens the app's page in the store.</summary>
public static class RateUs
{
    /// <param name="iosAppId">The app's id on the other platform; this one has no use for it.</param>
    public static void OpenStoreListing(string iosAppId = "") => OpenAndroidPlayStore();

    /// <summary>Opens the store's own page for the app, or else its web listing.</summary>
    public static void OpenAndroidPlayStore()
    {
        var (opener, id) = (Platform.Get<ISystemOpener>(), Platform.Get<IDeviceInfo>().AppId);
        if (!opener.TryOpen($"market://details?id={id}"))
            opener.TryOpen(AppSettings.Get("storeListingUrl") + id);
    }
}
