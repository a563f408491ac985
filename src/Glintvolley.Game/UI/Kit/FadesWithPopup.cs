namespace Glintvolley.Game;

/// <summary>Lets a part of a popup come and go with the popup's background. On a screen it does nothing.</summary>
public sealed class FadesWithPopup : Widget
{
    readonly UIGroup group = new();
    PopupUI? popup;

    /// <summary>It is there from the popup's first frame, and fades only on the way out.</summary>
    public bool ShowsAtOnce { get; init; }

    protected override void OnCreate()
    {
        Object.Add(group);
        popup = Object.GetInParents<PopupUI>();
        Enabled = popup != null;
    }

    // A popup can open after the frame's late calls have run.
    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow() => group.Alpha = popup == null || (ShowsAtOnce && popup.isShowing) ? 1 : popup.Presence;
}
