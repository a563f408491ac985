/*
 * Starts the social service as soon as the singleton is created, then activates the app on it. A
 * service that is already running is activated at once; otherwise activation waits for the start
 * callback.
 */
namespace Glintvolley.Game;

/// <summary>Starts the social service, and tells it of each start and each return from the background.</summary>
public sealed class SocialSdk : PersistentSingleton<SocialSdk>
{
    const string Prefix = "[Social]";

    public bool isLog = true;

    static ISocial Service => Platform.Get<ISocial>();

    public void InitSocialSdk()
    {
        if (Service.IsStarted)
        {
            Note("The service is running already.");
            Service.ActivateApp();
            return;
        }

        Note("The service is starting.");
        Service.Start(OnSocialSdkInitComplete);
    }

    public void OnSocialSdkInitComplete()
    {
        // The callback alone does not prove a start, so the state is asked again before the app is
        // activated.
        if (!Service.IsStarted)
        {
            Log.Warning($"{Prefix} The service answered, but has not started.");
            return;
        }

        Note("The service has started.");
        Service.ActivateApp();
    }

    protected override void OnCreateSingleton() => InitSocialSdk();

    protected override void OnAppPause(bool paused)
    {
        // A return that comes before the service has started is skipped, as the start callback
        // activates the app itself.
        if (!paused && Service.IsStarted)
            Service.ActivateApp();
    }

    void Note(string message)
    {
        if (isLog)
            Log.Info($"{Prefix} {message}");
    }
}
