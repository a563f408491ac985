namespace Glintvolley.Game;

/// <summary>A line of text that lingers, rises and fades.</summary>
public sealed class NotifyPanel : Widget
{
    const float StartY = -200;
    const float Rise = 600;
    const float GapOverDialog = 40;
    const float MeasurableScale = 0.25f;
    const float NoticeHeight = Kit.NoticeHeight;

    readonly UIGroup group;
    readonly Label text;

    NotifyPanel(SceneObject root)
    {
        group = root.Add(new UIGroup());
        text = Kit.Notice(root);
    }

    public static Template<NotifyPanel> Template { get; } = new(root => new(root));

    /// <summary>Starts over with a new text. With a key, the earlier text stays.</summary>
    public void ShowNotify(string content, string key, float number)
    {
        UIManager.Existing?.ClearNotices(keep: this);
        Tween.KillAll(this);
        if (string.IsNullOrEmpty(key))
            text.Text = content;

        SetActive(true);
        group.Alpha = 1;
        Box.Offset = new(0, StartHeight());
        Box.SlideYTo(Box.Offset.Y + Rise, 4).WithDelay(1).WithId(this).OnComplete(() => SetActive(false));
        group.FadeTo(0, 2).WithDelay(2).WithId(this);
    }

    /// <summary>
    /// Over a dialog the notice starts above all that its panel holds, its title and close button too, and rises away from
    /// it, so that it never covers the buttons that the player is reading it beside. A panel that is still growing in is
    /// measured at its full size.
    /// </summary>
    float StartHeight()
    {
        if (UIManager.Existing is not { } ui || ui.TopDialogPanel is not { Box: { } box } panel)
            return StartY;

        var (centre, scale) = (ui.UICamera.FromDisplay(box.DisplayRect.Centre).Y, panel.LocalScale.Y);
        var drawnTop = panel.GetAllBelow<Graphic>().Where(static drawn => drawn.IsRunning)
            .Select(drawn => ui.UICamera.FromDisplay(drawn.Box.DisplayRect.Max).Y).DefaultIfEmpty(centre).Max();
        var reach = scale >= MeasurableScale ? (drawnTop - centre) / scale : box.Size.Y / 2 + NoticeHeight;
        return MathF.Max(StartY, centre + reach + NoticeHeight / 2 + GapOverDialog);
    }

    /// <summary>Goes at once, for a notice that takes its place.</summary>
    public void Dismiss()
    {
        Tween.KillAll(this);
        SetActive(false);
    }
}
