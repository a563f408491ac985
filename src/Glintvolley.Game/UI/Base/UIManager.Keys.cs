namespace Glintvolley.Game;

// Desktop players close a popup with Escape, as they would a window.
public sealed partial class UIManager
{
    /// <summary>
    /// Escape presses the close button of the popup on top, through its own handler, when a click there would reach it: not
    /// under a flight, an ad or the store's sheet, nor while the popup is on its way out. A popup on top with no close button
    /// takes the key and does nothing with it.
    /// </summary>
    void CloseTopmostOnEscape()
    {
        if (!Input.KeyWentDown(Key.Escape) || Input.Focus != null)
            return;

        var views = popupHolder.Children;
        for (var i = views.Count - 1; i >= 0; i--)
        {
            if (!views[i].IsActive || views[i].Get<PopupUI>() is not { isShowing: true } popup)
                continue;

            var close = popup.CloseButton;
            if (close != null && UIPointer.PressTarget(close.Box.DisplayRect.Centre) == close.Object)
                close.Click();
            if (close != null || popup.Covers)
                return;
        }
    }
}
