/*
 * Builds the debug sheet's rows of buttons, number fields and switches, and exposes them as
 * read-only fields. The constructor only lays them out; TestManager.Wire subscribes to them and
 * sets the switches' first state. Row makes each line, and Button, Field and Switch fill it from
 * left to right in call order. After an action that changes what is on screen, TestManager calls
 * Fold.
 */
namespace Glintvolley.Game;

/// <summary>The debug mode's controls, behind a tab. <see cref="TestManager"/> gives them their actions.</summary>
public sealed class DebugPanel : Widget
{
    /// <summary>
    /// The log viewer's tab is at -500, so the two 76-unit tabs stand 100 apart and leave a gap of
    /// 24.
    /// </summary>
    const float TabY = -400;
    const float RowHeight = 92;
    const float ButtonWidth = 190;

    static readonly ControlStyle FieldStyle =
        new(new(44, Theme.Ink, Weight: 0.03f), Shapes.Rounded(22), Theme.Cream, Theme.Secondary.Bottom);

    public readonly Button btn_Load, btn_nextLevel, btn_backLevel, btn_setCoins, btnValidateLevel;
    public readonly Button btnTestLose, btnTestWin, btnAddRes, btnExit;
    public readonly InputField inputField, inputLevelSet, inputCoins, validateFromInput, validateToInput;
    public readonly Toggle adsOffToogle, testServerToogle, toggleLevelLocal;
    public readonly Label timePlayGameText;

    readonly DebugDrawer drawer;

    DebugPanel(SceneObject root)
    {
        // The sheet's 800 less the body's insets of 120 and 28 leaves 652. Six rows of 92 with
        // five gaps of 18 take 642, so another row needs a taller sheet.
        drawer = DebugDrawer.Build(root, "bug", "debug.title", TabY, height: 800);
        // Placed on the tab and not in the sheet, so it stays in view while the sheet is closed.
        timePlayGameText = Kit.Label(drawer.Tab, Theme.Small.Sized(30)).Aligned(Anchor.Left)
            .At(Anchor.TopLeft, 70, 24).Sized(140, 40);
        // Rows are created with width 0 and rely on StretchesAcross to get the list's width.
        var rows = drawer.Body.Add(new Stack(Axis.Vertical, 18) { StretchesAcross = true }).Object;

        var row = Row(rows, "debug.level");
        btn_backLevel = Kit.IconButton(row, "arrow-left", Theme.Secondary, RowHeight / 1.1f);
        inputField = Field(row, nameof(inputField));
        btn_nextLevel = Kit.IconButton(row, "arrow-right", Theme.Secondary, RowHeight / 1.1f);
        btn_Load = Button(row, "debug.load", Theme.Primary);

        inputLevelSet = Field(Row(rows, "debug.levelSet"), nameof(inputLevelSet));

        row = Row(rows, "debug.coins");
        inputCoins = Field(row, nameof(inputCoins));
        btn_setCoins = Button(row, "debug.add", Theme.Primary);

        row = Row(rows, "debug.check");
        validateFromInput = Field(row, nameof(validateFromInput));
        Kit.Text(row, "debug.to", Theme.Small).Sized(50, RowHeight);
        validateToInput = Field(row, nameof(validateToInput));
        btnValidateLevel = Button(row, "debug.validate", Theme.Primary);

        // Without a caption, the row's 240 units for it go to the switches.
        row = Row(rows, null);
        adsOffToogle = Switch(row, "debug.adsOff");
        testServerToogle = Switch(row, "debug.testServer");
        toggleLevelLocal = Switch(row, "debug.levelLocal");

        row = Row(rows, null);
        btnTestWin = Button(row, "debug.win", Theme.Primary).Flexible();
        btnTestLose = Button(row, "debug.lose", Theme.Danger).Flexible();
        btnAddRes = Button(row, "debug.resources", Theme.Gold).Flexible();
        // TestManager.Wire shows this button only during a play-test from the level editor.
        btnExit = Button(row, "debug.exit", Theme.Orange).Flexible();
    }

    /// <summary>
    /// The constructor is private, so other classes create the panel through this template.
    /// </summary>
    public static Template<DebugPanel> Template { get; } = new(root => new(root));

    /// <summary>Closes the sheet, which lies over every popup, so that what an action leads to can be seen.</summary>
    public void Fold() => drawer.Sheet.SetActive(false);

    /// <summary>
    /// Adds a horizontal row and returns it for the caller to fill. A null term leaves out the
    /// caption.
    /// </summary>
    static SceneObject Row(SceneObject rows, string? term)
    {
        var row = rows.AddPanel(nameof(Row)).Sized(0, RowHeight).Add(new Stack(Axis.Horizontal, 14)).Object;
        if (term != null)
            Kit.Text(row, term, Theme.Small).Aligned(Anchor.Left).Sized(240, RowHeight);
        return row;
    }

    static Button Button(SceneObject row, string term, Finish finish) => Kit.Button(row, term, finish, ButtonWidth, RowHeight);

    /// <summary>
    /// The width of 0 with Flexible lets the field take the space that the fixed-width items leave.
    /// The field's Number can be null, and the handlers in TestManager allow for that: JumpTo, for
    /// one, then starts nothing.
    /// </summary>
    static InputField Field(SceneObject row, string name)
    {
        var field = InputField.Create(row, FieldStyle).Sized(0, RowHeight - 12).Flexible();
        (field.Object.Name, field.WholeNumbersOnly) = (name, true);
        return field;
    }

    /// <summary>
    /// The Toggle sits on the whole item, so box and caption belong to one control, and the inner
    /// plate with its check is the mark it is given. Wire sets the state silently before it
    /// subscribes, so showing a stored option does not store it again.
    /// </summary>
    static Toggle Switch(SceneObject row, string term)
    {
        var item = row.AddPanel(term).Sized(0, RowHeight).Flexible();
        var box = Kit.Plate(item, Theme.Well, 16).At(Anchor.Left, 30, 0).Sized(60, 60).Object;
        var mark = Kit.Plate(box, Theme.Primary.Bottom, 16).Object;
        Kit.Icon(mark, "check", 46);
        Kit.Text(item, term, Theme.Small.Sized(34)).Aligned(Anchor.Left).Fill(new Edges(72, 0, 0, 0));
        return item.Add(new Toggle(mark));
    }
}
