namespace Glintvolley.Game;

// Only the frontmost view is seen whole: two dialogs, one over the other, would show two titles and two close buttons.
public sealed partial class UIManager
{
    protected override void OnLateFrame() => HideCovered();

    /// <summary>
    /// Each dialog hides the popups under it from the frame that it opens in, and gives them back as its background fades
    /// out. A screen that covers popups hides them at once. A popup that opens calls this itself, as it may open after the
    /// frame's late calls.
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
                popup.Covered = cover;
                // Two dialogs that change places hide what lies under both through the change.
                if (view.IsActive && popup.Covers)
                    cover = 1 - (1 - cover) * (1 - popup.Presence);
            }
            else if (view.IsActive && view.Get<ScreenUI>() is { coversPopups: true })
            {
                cover = 1;
            }
        }
    }
}
