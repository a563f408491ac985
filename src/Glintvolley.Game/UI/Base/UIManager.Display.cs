namespace Glintvolley.Game;

public sealed partial class UIManager
{
    Vector2 currentScreenSize;
    bool ready;
    Routine? blackFade;

    /// <summary>The display has a new width, height or both.</summary>
    public static event Action<Vector2>? OnChangeScreen;

    /// <summary>The room for a banner may have changed. The game shows no banner, so nothing raises it.</summary>
    public static Action? OnRefeshBannerAndAds { get; set; }

    /// <summary>The display is nearly square, like an unfolded phone.</summary>
    public static bool isFold { get; private set; }

    /// <summary>The display's size in units of the interface.</summary>
    public Vector2 GetRootSize() => UICamera.Box.Size;

    /// <summary>The position in the interface that lies over a point of the world.</summary>
    public Vector3 WorldToUI(Vector3 world) => UICamera.FromDisplay(Camera.Main!.WorldToDisplay(world));

    /// <summary>The dim that <see cref="FadeBlackBGTo"/> lays over the game.</summary>
    internal Image BoardDim => bgBlackIngame;

    /// <summary>Dims the game under the world's foreground. A fade that is replaced never completes.</summary>
    public void FadeBlackBGTo(float targetAlpha, float duration, Action? onComplete = null)
    {
        bgBlackIngame.SetActive(true);
        blackFade?.Stop();
        blackFade = StartRoutine(IEFadeBlack(targetAlpha, duration, onComplete));
    }

    protected override void OnFrame()
    {
        if (!ready)
            return;

        CloseTopmostOnEscape();
        if (currentScreenSize == Display.Size)
            return;

        FitToDisplay();
        OnChangeScreen?.Invoke(currentScreenSize);
    }

    void FitToDisplay()
    {
        currentScreenSize = Display.Size;
        UICamera.Match = MyUltility.IsiPad() ? 1 : 0;
        isFold = currentScreenSize.X / currentScreenSize.Y is > 0.8f and < 1;
    }

    IEnumerator<Wait> IEFadeBlack(float targetAlpha, float duration, Action? onComplete)
    {
        var start = bgBlackIngame.Alpha;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.DeltaTime;
            bgBlackIngame.Alpha = float.Lerp(start, targetAlpha, Math.Min(elapsed / duration, 1));
            yield return Wait.NextFrame;
        }

        bgBlackIngame.Alpha = targetAlpha;
        if (targetAlpha == 0)
        {
            bgBlackIngame.SetActive(false);
            GetScreenActive<InGameScreenUI>()?.BoosterBar.ResetBGBooster();
        }

        onComplete?.Invoke();
    }
}
