namespace Glintvolley.Game;

// Only the frontmost view is seen whole: two dialogs, one over the other, would show two titles and two close buttons.
public sealed partial class UIManager
{
    protected override void OnLateFrame() => HideCovered();

    /// <summary>
    /// Each dialog hides the popups under it from the frame that it opens in. One that closes over another dialog gives way
    /// to it at once, and otherwise gives back what lies under it as its background fades out, except a popup that began to
    /// close while it was hidden. A screen that covers popups
    /// hides them at once. A popup that opens calls this itself, as it may open after the frame's late calls.
    /// </summary>
    internal void HideCovered()
    {
        var cover = 0f;
        var views = popupHolder.Children;
        for (var i = views.Count - 1; i >= 0; i--)
        {
            var view = views[i];
            if (view.Get<PopupUI>() is { } popup)
            {
                var givesWay = view.IsActive && popup is { Covers: true, isShowing: false } && HasDialogBelow(views, i);
                // One that goes while it is out of sight stays so, as the view over it goes too.
                var goneUnder = popup is { isShowing: false, Covered: >= 1 };
                popup.Covered = givesWay || goneUnder ? 1 : cover;
                // Two dialogs that change places hide what lies under both through the change.
                if (view.IsActive && popup.Covers && !givesWay)
                    cover = 1 - (1 - cover) * (1 - popup.Presence);
            }
            else if (view.IsActive && view.Get<ScreenUI>() is { coversPopups: true })
            {
                cover = 1;
            }
        }
    }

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
