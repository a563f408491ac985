/*
 * Fills a progress bar from empty to full in the time the subclass gives, then runs the callback
 * passed to Show. The percentage is read from the slider on each tween update, so bar and text
 * can't disagree. The dots after the loading text run in a routine of their own, started on
 * enable.
 */
namespace Glintvolley.Game;

/// <summary>A screen whose bar fills over a fixed time. It waits for no real work.</summary>
public abstract class LoadingScreenBase : ScreenUI
{
    const float DotInterval = 0.6f;
    const int MostDots = 3;

    protected readonly SceneObject bg;

    readonly float timeLoading;
    readonly Label loadingText;
    readonly Label loadingTextProgress;
    readonly Slider m_sliderProgressLoading;

    protected LoadingScreenBase(SceneObject root, float timeLoading)
    {
        this.timeLoading = timeLoading;
        coversPopups = true;
        Kit.Sky(root);
        bg = Kit.DriftingCubes(root);
        m_sliderProgressLoading = Kit.ProgressBar(root, 760, 84, Theme.Gold).At(Anchor.Bottom, 0, 330);
        loadingTextProgress = Kit.Label(m_sliderProgressLoading.Object, Theme.Body);
        // Left alignment keeps the word still while dots are added after it.
        loadingText = Kit.Label(root, Theme.Body.Sized(58)).Aligned(Anchor.Left).At(Anchor.Bottom, 40, 440).Sized(320, 80);
    }

    public virtual void Show(Action? callback)
    {
        // A fill still running from an earlier Show would go on moving the same slider against the
        // new one.
        Tween.KillAll(m_sliderProgressLoading);
        m_sliderProgressLoading.Value = 0;
        ShowPercent();
        m_sliderProgressLoading.SlideTo(1, timeLoading).OnUpdate(ShowPercent).OnComplete(callback);
    }

    protected override void OnEnable() => StartRoutine(IECountDots());

    /// <summary>
    /// F0 rounds to a whole number: a value of 0.456 shows as 46%.
    /// </summary>
    void ShowPercent() => loadingTextProgress.Text = $"{m_sliderProgressLoading.Value * 100:F0}%";

    IEnumerator<Wait> IECountDots()
    {
        // The remainder by 4 gives 0, 1, 2, 3 and then 0 again, a round of 4 × 0.6 = 2.4 seconds.
        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            loadingText.Text = Localisation.Get("loading.text") + new string('.', dots);
            yield return Wait.Seconds(DotInterval);
        }
    }
}
