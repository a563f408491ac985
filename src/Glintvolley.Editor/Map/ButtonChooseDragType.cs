/*
 * Shows one map tool as a button with an icon, a label and a plate that marks it as the active
 * tool. A click only passes the tool to the action given to Init, and does nothing before that.
 * The mark doesn't change by itself: UpdateButtonState has to be called on each button with the
 * tool now in use.
 */
namespace Glintvolley.Editor;

/// <summary>The button of one map tool.</summary>
public sealed class ButtonChooseDragType : Widget
{
    public const float Height = 52;

    public readonly DragType dragType;

    readonly SceneObject activeStateObj;
    Action<DragType>? onClick;

    ButtonChooseDragType(SceneObject root, DragType dragType)
    {
        this.dragType = dragType;
        var face = Desk.Plate(root, DeskTheme.Plain);
        activeStateObj = Desk.Plate(root, DeskTheme.Primary).Object;
        Desk.Highlight(root);
        Desk.Icon(root, IconOf(dragType), 21).At(0, 8);
        // The label's key contains the DragType member's name, so renaming a member changes the
        // term that is looked up.
        Desk.Value(root, DeskTheme.Body.Sized(11.5f)).DockBottom(16, 4, 2).Text = Desk.Term($"tool.{dragType}");
        root.Add(new Button { Face = face }).Clicked += OnClick;
    }

    public static ButtonChooseDragType Create(SceneObject row, DragType dragType)
    {
        var root = row.AddPanel(dragType.ToString()).Sized(0, Height).Flexible();
        return root.Add(new ButtonChooseDragType(root, dragType));
    }

    public void Init(Action<DragType> onClick) => this.onClick = onClick;

    public void OnClick() => onClick?.Invoke(dragType);

    public void UpdateButtonState(DragType current) => activeStateObj.SetActive(current == dragType);

    static string IconOf(DragType tool) => tool switch
    {
        DragType.Key => "tool-key",
        DragType.Block => "tool-block",
        DragType.TunnelArea => "tool-tunnel",
        DragType.PixelSnake => "tool-barrier",
        _ => "pencil",
    };
}
