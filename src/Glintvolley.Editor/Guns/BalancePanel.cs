/*
 * Builds the balance section: a line of captions and, below it, a two-column grid with one row for
 * each entry of ColorConfigs. The rows start inactive; the level editor's controller later shows
 * those whose colour is in use and fills in their numbers.
 */
using Row = Glintvolley.Editor.BlockBulletValidateEditorView;

namespace Glintvolley.Editor;

/// <summary>The colour balance: two columns of rows, with room for the whole palette.</summary>
public sealed class BalancePanel
{
    const int Columns = 2;
    const float ColumnWidth = 130, RowSpacing = 4;

    public readonly SceneObject Object;
    public readonly List<Row> blockBulletValidateEditorViews;

    public BalancePanel(SceneObject parent)
    {
        Object = Desk.Column(parent);
        Desk.Section(Object, "balance");
        var captions = Object.AddPanel("Captions").Sized(0, 13);
        // The captions use the same offsets as the chips in the rows: with a column width of 130
        // and chips of 42, blocks stand at 0 and 130, bullets at 42 and 172.
        for (var i = 0; i < Columns; i++)
        {
            Caption(captions, "balance.blocks", i * ColumnWidth);
            Caption(captions, "balance.bullets", i * ColumnWidth + Row.ChipWidth);
        }

        var rows = Object.AddPanel("Rows").Flexible();
        rows.Add(new GridLayout(Columns, new(ColumnWidth, Row.Height), new(0, RowSpacing)) { Alignment = Anchor.TopLeft });
        blockBulletValidateEditorViews =
            [.. ColorReference.Instance.ColorConfigs.Select(entry => Row.Create(rows, entry.colorType))];
    }

    static void Caption(SceneObject parent, string term, float left) =>
        Desk.Value(parent, DeskTheme.Caption.Sized(10.5f)).DockLeft(Row.ChipWidth - 2, left).Text = Desk.Term(term);
}
