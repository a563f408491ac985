/*
 * Decides whether the running version may still be played, and shows the update popup when it may
 * not and the store has an update. CheckForceUpdate matches the app version against the rules held
 * by FetchLevelManager, so those must be loaded before it is called. Only a match starts the store
 * routine, whose answer reaches OnStoreAnswered some time later. Both flags must be true before
 * HoldsGame is.
 */
namespace Glintvolley.Game;

/// <summary>Stops a version that the server has withdrawn, but only when the store has a newer one to offer.</summary>
public sealed class ForceUpdate : PersistentSingleton<ForceUpdate>
{
    const string AllVersions = "all";

    /// <summary>This version is listed as one that must update.</summary>
    public bool isForceUpdate { get; private set; }

    public bool hasUpdateVersionInStore { get; private set; }

    public static bool HoldsGame => Existing is { isForceUpdate: true, hasUpdateVersionInStore: true };

    public static IEnumerator<Wait> CheckForUpdateInStore(Action<bool> onComplete)
    {
        var answer = new Awaited<UpdateAvailability?>();
        Platform.Get<IAppUpdates>().Check(answer.Set);
        Log.Info("Check Update: Start");
        yield return answer.Arrival;

        // A null answer means the check failed and is reported as no update, so a store error
        // never holds the game.
        if (answer.Value is { } availability)
        {
            onComplete(availability == UpdateAvailability.UpdateAvailable);
            Log.Info($"Check Update Available: {availability}");
        }
        else
        {
            Log.Info("Check Update: Get Fail");
            onComplete(false);
        }
    }

    public static void OpenStore() => RateUs.TryOpenInStoreApp();

    public static void ChangeTimeScale(bool isPause) => Clock.TimeScale = isPause ? 0 : 1;

    /// <summary>Judges this version by the rules that the content loader holds.</summary>
    public void CheckForceUpdate()
    {
        var version = Platform.Get<IDeviceInfo>().AppVersion.Trim();
        Log.Info($"Check Force {version}");
        // Cleared first, so that an earlier check's answer can't hold the game while the new one
        // is pending.
        hasUpdateVersionInStore = false;
        isForceUpdate = MustUpdate(version, FetchLevelManager.Instance);
        if (isForceUpdate)
            StartRoutine(CheckForUpdateInStore(OnStoreAnswered));
        else
            Log.Error("Check Update version passed");
    }

    /// <summary>The first entry that concerns this version decides.</summary>
    static bool MustUpdate(string version, FetchLevelManager rules)
    {
        var entry = rules.lst_version_need_force_update?
            .Select(listed => listed?.Trim())
            .FirstOrDefault(listed => listed is { Length: > 0 } && (listed == version || listed == AllVersions));
        if (entry == null)
            return false;

        Log.Info($"Update version because: {entry}");
        // A version listed by name must update even if it is the latest; "all" spares the latest.
        // With "all" listed before "1.2" and 1.2 the latest, "all" is the entry found, and 1.2
        // passes.
        return entry == version || version != rules.latest_version;
    }

    void OnStoreAnswered(bool hasUpdate)
    {
        hasUpdateVersionInStore = hasUpdate;
        if (hasUpdate)
            UIManager.Existing?.ShowPopup<PopupForceUpdate>(OpenStore);
        else
            Log.Error("Update Not Available");
    }
}
