/*
 * Holds small pictures as strings and turns them into canvases. A space ends a row, a dot leaves a
 * cell empty, and a digit is an index into the colours handed to Paint. The rows of a motif must
 * be equally long, since the first one sets the width.
 */
namespace Glintvolley.Dev;

/// <summary>Small shapes that furnish a backdrop. Each digit is one of the colours given to <see cref="Paint"/>.</summary>
static class Motifs
{
    public const string Cloud = "..000... .000000. 00000000";
    public const string BigCloud = "...000..... ..00000.00. .0000000000 00000000000";
    public const string Sun = ".000. 00000 00000 00000 .000.";
    public const string Moon = "..000 .000. 000.. 000.. .000. ..000";
    public const string Sparkle = ".0. 000 .0.";
    public const string Bubble = ".00. 0..0 0..0 .00.";
    public const string Dot = "00 00";
    public const string Ripple = "0000";
    public const string Heart = "00.00 00000 .000. ..0..";
    public const string Fish = ".000.0 000000 .000.0";
    public const string Weed = ".00 .00 00. 00. .00 .00 00. 00.";
    public const string Planet = "..000.. .00000. 1111111 .00000. ..000..";
    public const string Pine = "...0... ..000.. ..000.. .00000. ..000.. .00000. 0000000 ..111.. ..111..";
    public const string Tree = "..0000.. .000000. 00000000 00000000 00000000 .001100. ...11... ...11... ...11...";
    public const string Cactus = "...00... ...00... 00.00... 00.00.00 00000.00 .0000000 ...0000. ...00... ...00... ...00...";
    /// <summary>
    /// Uses digits 0 to 2, so Paint needs three colours for it; with fewer, the lookup throws.
    /// </summary>
    public const string Cottage = "....00.... ..000000.. .00000000. 0000000000 .11111111. .12211221. .12211221. .11111221.";
    public const string Boat = "....1.... ...11.1.. ..111.11. .1111.111 ....0.... 000000000 .0000000.";
    public const string Balloon = "..010.. .00100. 0011100 0011100 0011100 .00100. ..010.. ..0.0.. ..111.. ..111..";

    /// <summary>The motif in the given colours; blank when one of them is missing.</summary>
    public static Canvas Paint(string motif, params ColorType[] colors)
    {
        var rows = motif.Split(' ');
        // Painter gives None when no colour suits. A single None blanks the whole motif, so it is
        // not drawn in part.
        var missing = colors.Contains(ColorType.None);
        // Subtracting '0' turns the digit into its index, so '2' reads colors[2].
        return Canvas.Of(rows[0].Length, rows.Length, (x, y) =>
            missing || rows[y][x] == '.' ? ColorType.None : colors[rows[y][x] - '0']);
    }
}
