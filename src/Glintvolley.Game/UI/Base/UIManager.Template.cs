namespace Glintvolley.Game;

public sealed partial class UIManager
{
    /// <summary>The order of the popups. A part of a screen that must show over them takes a higher one.</summary>
    public const int PopupOrder = UIRoot.OverlayOrder;

    /// <summary>The order of the input blocker and the notices. Only the platform's own sheets lie over it.</summary>
    public const int BlockerOrder = PopupOrder + 100;

    readonly SceneObject screenHolder;
    readonly SceneObject popupHolder;
    readonly Image bgBlackIngame;
    readonly NotifyPanel notifyPanel;
    readonly TransitionUI transitionUI;

    UIManager(SceneObject root)
    {
        UICamera = root.Add(new UIRoot(Theme.ReferenceSize));
        screenHolder = root.AddPanel("Screens").Fill();
        bgBlackIngame = Kit.Image(root, null, Theme.Night.WithAlpha(0)).Hidden();
        popupHolder = root.AddPanel("Popups").Add(new UILayer(PopupOrder)).Fill().Object;

        var top = root.AddPanel("Top").Add(new UILayer(BlockerOrder)).Fill().Object;
        UIBlock = top.AddPanel(nameof(UIBlock)).Fill().Blocking();
        notifyPanel = NotifyPanel.Template.Create(top, active: false);
        transitionUI = TransitionUI.Template.Create(top, active: false);
    }

    public static Template<UIManager> Template { get; } = new(root => new(root));

    /// <summary>Converts between positions in the interface and on the display.</summary>
    public UIRoot UICamera { get; }

    /// <summary>Switch it on to swallow every tap.</summary>
    public SceneObject UIBlock { get; }
}
