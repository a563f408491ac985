namespace Glintvolley.Services;

/// <summary>An update check against the setting storeVersion. While that is empty, the store has nothing newer.</summary>
public sealed class LocalAppUpdates : IAppUpdates
{
    public void Check(Action<UpdateAvailability?> done) => Background.Post(() => done(Compare()));

    static UpdateAvailability? Compare()
    {
        var listed = AppSettings.Get("storeVersion");
        if (listed == "")
            return UpdateAvailability.UpdateNotAvailable;
        if (!Version.TryParse(listed, out var inStore) || !Version.TryParse(Platform.Get<IDeviceInfo>().AppVersion, out var own))
            return null;

        return inStore > own ? UpdateAvailability.UpdateAvailable : UpdateAvailability.UpdateNotAvailable;
    }
}
