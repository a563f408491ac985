/*
 * Draws one palette colour as a clickable swatch that reports its colour but does not tick itself:
 * ColorChooser hands in the action through Init and sets the mark on each swatch through
 * UpdateChoosing.
 */
namespace Glintvolley.Editor;

/// <summary>One swatch of a <see cref="ColorChooser"/>.</summary>
public sealed class ButtonColorChoose : Widget
{
    readonly ColorType colorType;
    readonly SceneObject vTick;
    Action<ColorType>? onClick;

    ButtonColorChoose(SceneObject root, ColorType colorType)
    {
        this.colorType = colorType;
        var image = Desk.Plate(root, DeskTheme.Rounded, DeskTheme.ColorOf(colorType)).Fill(1.5f);
        root.Add(new HoverMark(Desk.Plate(root, DeskTheme.Ring, DeskTheme.Muted).Object));
        vTick = Desk.Plate(root, DeskTheme.Ring).Fill(-1).Hidden().Object;
        // The check is a child of the ring, so switching vTick shows or hides both, in an ink
        // picked from the swatch's own colour.
        Desk.Icon(vTick, "check", 13, DeskTheme.InkOn(image.Color));
        root.Add(new Button()).Clicked += OnClick;
    }

    public bool IsTicked => vTick.ActiveSelf;

    public static ButtonColorChoose Create(SceneObject parent, ColorType colorType)
    {
        var root = parent.AddPanel(colorType.ToString());
        return root.Add(new ButtonColorChoose(root, colorType));
    }

    /// <summary>
    /// Replaces any earlier action; until the first call a click does nothing.
    /// </summary>
    public void Init(Action<ColorType> onClick) => this.onClick = onClick;

    public void OnClick() => onClick?.Invoke(colorType);

    public void UpdateChoosing(bool chosen) => vTick.SetActive(chosen);

    public ColorType GetColorType() => colorType;
}
