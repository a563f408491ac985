/*
 * Builds the visible parts of a column element and wires its clicks and drags. The gun, tunnel and
 * lock faces are all created together over the same area, and UpdateUI shows the one that fits the
 * record's type. Template is the way to make an instance, as the constructor is private; Init must
 * follow to supply the record, the id and the callbacks.
 */
namespace Glintvolley.Editor;

public sealed partial class ItemTankLineElementView
{
    public const float Width = 68, Height = 38;

    public readonly Button buttonDelete, buttonSelected;
    public readonly SceneObject selectedObject;

    /// <summary>How many guns a tunnel holds.</summary>
    public readonly Label tankNumberValue;

    readonly SceneObject tankInfor, hidden, lockIcon, tunnelInfor;
    readonly Image tankColorBg;
    readonly Label tankBulletTxtValue, elementIdText;

    ItemTankLineElementView(SceneObject root)
    {
        var bg = Desk.Plate(root.Sized(Width, Height), DeskTheme.Rounded);
        var figure = DeskTheme.Figure.Sized(17);

        tankColorBg = Desk.Plate(root, DeskTheme.Rounded).Fill(2);
        // The gun face is the coloured plate's own object, so hiding it hides the colour, the
        // bullets and the hidden badge at once.
        tankInfor = tankColorBg.Object;
        tankBulletTxtValue = Desk.Value(tankInfor, figure).Fill(new Edges(12, 0));
        hidden = Desk.HiddenBadge(tankInfor).At(Anchor.BottomRight, -7, 7);

        tunnelInfor = Desk.Plate(root, DeskTheme.Plain).Fill(2).Object;
        Desk.Icon(tunnelInfor, "tool-tunnel", 19).At(-7, -2);
        tankNumberValue = Desk.Value(tunnelInfor, figure).DockRight(24, 4);

        lockIcon = Desk.Plate(root, DeskTheme.Plain).Fill(2).Object;
        Desk.Icon(lockIcon, "lock", 28);

        elementIdText = Desk.Value(root, DeskTheme.Body.Sized(9)).Fill(new Edges(5, 3)).Aligned(Anchor.TopLeft);
        // The negative inset puts the ring 2 outside the element's edge. It starts hidden, and
        // UpdateUI leaves it alone.
        selectedObject = Desk.Plate(root, DeskTheme.Ring, DeskTheme.Selection).Fill(-2).Hidden().Object;
        buttonDelete = Desk.RemoveButton(root);
        buttonDelete.Clicked += DeleteElement;
        buttonSelected = root.Add(new Button());
        // The callback is looked up at the click, not here, because Init sets it only after
        // construction. Until then a click does nothing.
        buttonSelected.Clicked += () => onSelectElement?.Invoke(this);
        root.Add(new DraggableTankLineElementItem(this, bg));
    }

    public static Template<ItemTankLineElementView> Template { get; } = new(root => new(root));
}
