namespace Glintvolley.Game;

/// <summary>Opens the app's page in the store.</summary>
public static class RateUs
{
    static ISystemOpener Opener => Platform.Get<ISystemOpener>();

    static string AppId => Platform.Get<IDeviceInfo>().AppId;

    /// <param name="iosAppId">The app's id on the other platform; this one has no use for it.</param>
    public static void OpenStoreListing(string iosAppId = "") => OpenAndroidPlayStore();

    /// <summary>Opens the store's own page for the app, or else its web listing.</summary>
    public static void OpenAndroidPlayStore()
    {
        if (!TryOpenInStoreApp())
            Opener.TryOpen(AppSettings.Get("storeListingUrl") + AppId);
    }

    public static bool TryOpenInStoreApp() => Opener.TryOpen($"market://details?id={AppId}");
}
