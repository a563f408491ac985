namespace Glintvolley.Game;

// The interface's calls around banners, loading and restores. The game shows no banner and its store restores
// purchases by itself, so they have nothing to do.
public sealed partial class UIManager
{
    const int RestoreChecks = 100;
    const float SecondsBetweenRestoreChecks = 0.1f;

    Routine? restoreCheck;

    /// <summary>Waits out the time in which a restore would have been checked, and then ends; a second call starts again.</summary>
    public void CheckRestore()
    {
        restoreCheck?.Stop();
        restoreCheck = StartRoutine(IECheckRestore());
    }

    public void Pause() { }

    public void Resume() { }

    public void OnLoading(Action OnLoading, float timeDelay) { }

    public void ResetBanner() { }

    static IEnumerator<Wait> IECheckRestore()
    {
        for (var check = 0; check < RestoreChecks; check++)
            yield return Wait.Seconds(SecondsBetweenRestoreChecks);
    }
}
