namespace Glintvolley.Game;

// Desktop players close a popup with Escape, as they would a window.
public sealed partial class UIManager
{
    /// <summary>
    /// Whether a field had the keyboard a frame ago. The Escape that ends an edit lets the field go before this frame's
    /// calls, so that the field no longer has it then, and that Escape is the field's alone.
    /// </summary>
    bool keyboardWasHeld;

    /// <summary>
    /// Escape presses the close button of the popup on top, through its own handler, when a click there would reach it: not
    /// under a flight, an ad or the store's sheet, nor while the popup is on its way out. A popup on top with no close button
    /// takes the key and does nothing with it.
    /// </summary>
    void CloseTopmostOnEscape()
    {
        var endsAnEdit = keyboardWasHeld;
        keyboardWasHeld = Input.Focus != null;
        if (!Input.KeyWentDown(Key.Escape) || endsAnEdit || Input.Focus != null)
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
