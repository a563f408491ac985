/*
 * Shows two numbers on chips of one colour and, beside them, either a check mark or the gap
 * between the numbers. Create builds the row inactive, and its owner finds it again by
 * GetColorType. ValidateState only displays what it is given; the counting is done by the caller.
 */
namespace Glintvolley.Editor;

/// <summary>One colour's row of the balance: its hit points on the map against the bullets of its guns.</summary>
public sealed class BlockBulletValidateEditorView : Widget
{
    public const float Height = 20, ChipWidth = 42;

    public readonly Label blockNumberTxtValue, bulletNumberTxtValue, alertText;

    readonly ColorType colorType;
    readonly Image balanced;

    BlockBulletValidateEditorView(SceneObject root, ColorType colorType)
    {
        // This has to come before the chips are made, since Chip reads the field for its colour.
        this.colorType = colorType;
        blockNumberTxtValue = Chip(root, place: 0);
        bulletNumberTxtValue = Chip(root, place: 1);
        // The inset of 2 * 42 + 6 = 90 starts the verdict just past the two chips.
        var verdict = root.AddPanel("Verdict").Fill(new Edges(2 * ChipWidth + 6, 0, 0, 0));
        alertText = Desk.Value(verdict, DeskTheme.Body with { Color = DeskTheme.Alert }).Aligned(Anchor.Left);
        balanced = Desk.Icon(verdict, "check", 12, DeskTheme.Good).At(Anchor.Left, 8);
    }

    public static BlockBulletValidateEditorView Create(SceneObject parent, ColorType colorType)
    {
        var root = parent.AddPanel(colorType.ToString(), active: false);
        return root.Add(new BlockBulletValidateEditorView(root, colorType));
    }

    public ColorType GetColorType() => colorType;

    public void ValidateState(int blockNumber, int bulletNumber)
    {
        (blockNumberTxtValue.Text, bulletNumberTxtValue.Text) = (blockNumber.ToString(), bulletNumber.ToString());
        // The gap is shown with a minus whichever side is larger: 30 against 20 and 20 against 30
        // both give "-10". Subtracting as long keeps extreme counts from overflowing.
        alertText.Text = $"-{Math.Abs((long)blockNumber - bulletNumber)}";
        alertText.SetActive(blockNumber != bulletNumber);
        balanced.SetActive(blockNumber == bulletNumber);
    }

    Label Chip(SceneObject root, int place)
    {
        var chip = Desk.Plate(root, DeskTheme.Rounded, DeskTheme.ColorOf(colorType)).DockLeft(ChipWidth - 2, place * ChipWidth);
        return Desk.Value(chip.Object, DeskTheme.Body with { Color = DeskTheme.InkOn(chip.Color) }).Fill(new Edges(2, 0));
    }
}
