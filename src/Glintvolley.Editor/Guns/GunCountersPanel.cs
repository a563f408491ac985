/*
 * Builds a row of six tiles, each with a number over its caption, and exposes the number labels.
 * It counts nothing itself: the level editor's controller writes the texts whenever it refreshes
 * its counters.
 */
namespace Glintvolley.Editor;

/// <summary>The row of counts over the gun columns.</summary>
public sealed class GunCountersPanel
{
    const float Height = 42;

    public readonly SceneObject Object;

    public readonly Label tankNumberTxtValue, tankHiddenNumberTxtValue, tankLockNumberTxtValue;
    public readonly Label tankConnectionNumberTxtValue, tunneNumberTxtValue, tankColorNumberTxtValue;

    public GunCountersPanel(SceneObject column)
    {
        var row = Object = Desk.Row(column, Height, spacing: 4);
        tankNumberTxtValue = Counter(row, "count.guns");
        tankHiddenNumberTxtValue = Counter(row, "count.hidden");
        tankLockNumberTxtValue = Counter(row, "count.locks");
        tankConnectionNumberTxtValue = Counter(row, "count.connections");
        tunneNumberTxtValue = Counter(row, "count.tunnel");
        tankColorNumberTxtValue = Counter(row, "count.colours");
    }

    /// <summary>
    /// Returns the label for the number; the caption's label is set once and not kept. The heights
    /// just fill the tile, 3 + 22 + 14 + 3 = 42, so enlarging either text box means raising Height
    /// too.
    /// </summary>
    static Label Counter(SceneObject row, string term)
    {
        var tile = row.AddPanel(term).Sized(0, Height).Flexible();
        Desk.Plate(tile, DeskTheme.Rounded, DeskTheme.Bar);
        Desk.Value(tile, DeskTheme.Caption.Sized(11)).DockBottom(14, 3, 2).Text = Desk.Term(term);
        return Desk.Value(tile, DeskTheme.Heading.Sized(17)).DockTop(22, 3, 2);
    }
}
