/*
 * Runs the warning as a timed routine and then hands control to a callback. Execute passes
 * straight on for a normal level and otherwise calls Show, which opens the popup, pauses the game
 * and starts IEWarn. IEWarn fades the frame in, pops up the badge, blinks the frame while the clip
 * plays and then hides the popup.
 */
namespace Glintvolley.Game;

/// <summary>Announces a hard or a super-hard level, and closes by itself.</summary>
public sealed partial class PopupWarningDifficultLevel : PopupUI, IFlowExecute
{
    const float BadgeDelay = 0.75f;
    const float BadgeSeconds = 0.5f;
    const float BlinkSeconds = 0.5f;
    const float BlinkAlpha = 0.5f;

    /// <summary>The level waits under the warning, until it has gone.</summary>
    /// <param name="callback">Runs as the warning ends; never, when no level is on screen.</param>
    public void Show(LevelDifficult levelType, Action? callback)
    {
        Show(null);
        if (!LevelManager.Instance.inGameplay)
        {
            Hide();
            return;
        }

        // The pause begins here and ends when the popup has gone. It comes after the check above,
        // so that the early exit starts none.
        WhenGone(GamePause.Begin().End);

        // Whatever is not Hard gets the super-hard look. Execute has already filtered out Normal;
        // a direct caller must do the same.
        var isHard = levelType == LevelDifficult.Hard;
        hardImage.SetActive(isHard);
        superHardImage.SetActive(!isHard);
        var (badge, frame) = isHard ? (m_hardLevelObject, hardImage) : (m_superHardLevelObject, superHardImage);
        StartRoutine(IEWarn(badge, frame, callback));
    }

    public void Execute(Action callback)
    {
        var difficulty = LevelManager.Instance.LevelGame.GameLevelData.levelDifficult;
        if (difficulty == LevelDifficult.Normal)
            HideAnd(callback);
        else
            Show(difficulty, callback);
    }

    IEnumerator<Wait> IEWarn(SceneObject badge, Image frame, Action? callback)
    {
        frame.Alpha = 0;
        frame.FadeTo(1, BlinkSeconds);
        AudioManager.Instance.PlayOneShot(Sounds.Whoosh);
        yield return Wait.Seconds(BadgeDelay);

        badge.SetActive(true);
        badge.LocalScale = Vector3.Zero;
        badge.ScaleTo(1, BadgeSeconds).WithEase(Ease.OutBack);
        // This loop has no end of its own, so it is kept to be killed before the last fade, which
        // would otherwise compete with it for the same alpha.
        var blink = frame.FadeTo(BlinkAlpha, BlinkSeconds).WithEase(Ease.Linear).Loop(yoyo: true).WithId(this);
        m_hardAnim.Play(HardClip.Name);
        m_superHardAnim.Play(SuperHardClip.Name);
        AudioManager.Instance.PlayOneShot(Sounds.Warning);
        // The hard clip times both badges; the super-hard one has its last key at 1.3 s, before
        // the hard one's at 1.5 s.
        yield return Wait.Seconds(HardClip.Length);

        blink.Kill();
        frame.FadeTo(0, BlinkSeconds / 2);
        // If the popup was hidden during the waits, it is not hidden again and the callback is not
        // run.
        if (isShowing)
            HideAnd(callback);
    }
}
