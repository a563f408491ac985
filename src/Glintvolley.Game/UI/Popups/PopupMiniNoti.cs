/*
 * Shows a short message that moves upwards and then hides itself. Show with a close callback opens
 * the popup and starts the rise, while Show with a message and ShowNotiLock only set the text and
 * open nothing.
 */
namespace Glintvolley.Game;

/// <summary>A short notice that rises and closes by itself.</summary>
public sealed class PopupMiniNoti : PopupUI, IView<PopupMiniNoti>
{
    const float RiseDuration = 0.5f;

    readonly SceneObject m_mainContent;
    readonly Vector3 m_spawnPoint = new(0, -40, 0);
    readonly Vector3 m_endPoint = new(0, 120, 0);

    PopupMiniNoti(SceneObject root)
    {
        mainPopUp = m_mainContent = root.AddPanel("Content");
        m_textContent = Kit.Notice(m_mainContent);
        isCloseAnim = true;
    }

    public Label m_textContent { get; }

    public static PopupMiniNoti Build(SceneObject root) => new(root);

    public override void Show(Action? onClose)
    {
        // Other notices are cleared before this one opens, so that two don't overlap.
        uiManager.ClearNotices(keep: this);
        base.Show(onClose);
        StartRoutine(IERise());
    }

    public void Show(string message) => m_textContent.Text = message;

    public void ShowNotiLock() => m_textContent.SetTerm("notice.lock");

    /// <summary>Goes at once, for a notice that takes its place.</summary>
    public void Dismiss()
    {
        HideAtOnce();
        SetActive(false);
    }

    IEnumerator<Wait> IERise()
    {
        // The last rise left the panel at 120, so it is put back to -40 first and climbs 160
        // again.
        m_mainContent.LocalPosition = m_spawnPoint;
        m_mainContent.MoveLocalTo(m_endPoint, RiseDuration);
        yield return Wait.Seconds(RiseDuration);

        Hide();
    }
}
