/*
 * Registers a default for each outside service through Platform.ProvideDefault, so that later code
 * can ask Platform for the interface without knowing who supplied it. A host that has its own
 * version of a service must provide it for that version to be used.
 */
namespace Glintvolley.Services;

/// <summary>The outside services that work on this machine alone.</summary>
public static class LocalServices
{
    /// <summary>Provides each service that the host, or a test, has not provided itself.</summary>
    public static void Install()
    {
        Platform.ProvideDefault<IDeviceInfo>(() => new DeviceInfo());
        // Made without a launch function, so TryOpen logs and records an allowed address and
        // returns true, yet starts nothing.
        Platform.ProvideDefault<ISystemOpener>(() => new SystemOpener());
        Platform.ProvideDefault<IHttp>(() => new Http());
        Platform.ProvideDefault<IRemoteConfig>(() => new RemoteConfig());
        Platform.ProvideDefault<IAnalytics>(() => new LocalAnalytics());
        Platform.ProvideDefault<IMobileAnalytics>(() => new LocalMobileAnalytics());
        Platform.ProvideDefault<IAttribution>(() => new LocalAttribution());
        Platform.ProvideDefault<IStore>(() => new LocalStore());
        Platform.ProvideDefault<IAdMediation>(() => new LocalAds());
        Platform.ProvideDefault<IStoreReview>(() => new LocalStoreReview());
        Platform.ProvideDefault<IAppUpdates>(() => new LocalAppUpdates());
        Platform.ProvideDefault<INotifications>(() => new LocalNotifications());
        Platform.ProvideDefault<ISocial>(() => new LocalSocial());
    }
}
