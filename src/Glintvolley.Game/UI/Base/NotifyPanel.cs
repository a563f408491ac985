namespace Glintvolley.Game;

/// <summary>A line of text that lingers, rises and fades.</summary>
public sealed class NotifyPanel : Widget
{
    const float StartY = -200;
    const float EndY = 400;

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
        Box.Offset = new(0, StartY);
        Box.SlideYTo(EndY, 4).WithDelay(1).WithId(this).OnComplete(() => SetActive(false));
        group.FadeTo(0, 2).WithDelay(2).WithId(this);
    }

    /// <summary>Goes at once, for a notice that takes its place.</summary>
    public void Dismiss()
    {
        Tween.KillAll(this);
        SetActive(false);
    }
}
