namespace Glintvolley.Game;

// Only the frontmost view is seen whole: two dialogs, one over the other, would show two titles and two close buttons.
public sealed partial class UIManager
{
    protected override void OnLateFrame() => HideCovered();

    /// <summary>
    /// Each dialog hides the popups under it from the frame that it opens in, down to a view that fills the display, such as
    /// the shop: that one stays drawn under the dialog's dim, as it stood when the dialog opened, and hides all under it
    /// itself. One that closes over another dialog gives way to it at once, and otherwise gives back what lies under it as
    /// its background fades out, except a popup that began to close while it was hidden. A screen that covers popups hides
    /// them at once. A popup that opens calls this itself, as it may open after the frame's late calls.
    /// </summary>
    internal void HideCovered()
    {
        // How much the views above hide a dialog, and how much they hide one that fills the display.
        var (cover, solid) = (0f, 0f);
        var views = popupHolder.Children;
        for (var i = views.Count - 1; i >= 0; i--)
        {
            var view = views[i];
            if (view.Get<PopupUI>() is { } popup)
            {
                var givesWay = view.IsActive && popup is { Covers: true, isShowing: false } && HasDialogBelow(views, i);
                // One that goes while it is out of sight stays so, as the view over it goes too.
                var goneUnder = popup is { isShowing: false, Covered: >= 1 };
                popup.Covered = givesWay || goneUnder ? 1 : popup.IsOpaque ? solid : cover;
                // Two dialogs that change places hide what lies under both through the change.
                if (view.IsActive && popup.Covers && !givesWay)
                {
                    cover = Hidden(cover, popup.Presence);
                    if (popup.IsOpaque)
                        solid = Hidden(solid, popup.Presence);
                }
            }
            else if (view.IsActive && view.Get<ScreenUI>() is { coversPopups: true })
            {
                (cover, solid) = (1, 1);
            }
        }
    }

    static float Hidden(float above, float presence) => 1 - (1 - above) * (1 - presence);

    static bool HasDialogBelow(IReadOnlyList<SceneObject> views, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (views[i].IsActive && views[i].Get<PopupUI>() is { Covers: true, isShowing: true })
                return true;
        }

        return false;
    }
}
