/*
 * Paints boards that are scenery alone. Landscape picks a scene, lays the sky, runs the scene and
 * then furnishes the sky; within a scene, later fills cover earlier ones, so the order runs from
 * back to front. Rows count downwards, so a larger y is lower. Raise and Plant also mark their
 * shapes in taken, where Scatter looks for room, while Layer and direct fills of backdrop leave
 * the ground open to motifs.
 */
using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

sealed partial class Stage
{
    /// <summary>A board that is all scenery.</summary>
    public static Sketch Landscape(Order order, Painter painter)
    {
        // With no subjects there is no outline, so no colour is shunned and taken starts clear.
        var stage = new Stage(new Canvas(order.Width, order.Height), painter);
        var (name, paint) = painter.Pick<(string, Action)>(
            ("mountain lake", stage.PaintMountainLake), ("valley", stage.PaintValley), ("desert", stage.PaintDesert),
            ("harbour town", stage.PaintHarbourTown), ("winter", stage.PaintWinter), ("flower fields", stage.PaintFlowerFields));
        var hour = stage.PaintSky(horizon: 0.55f);
        paint();
        stage.FurnishSky(hour, horizon: 0.45f);
        return new Sketch(name, stage.backdrop);
    }

    void PaintMountainLake()
    {
        PaintPeaks(painter.Fresh(Gray, DarkGray, DarkPurple), painter.First(White), foot: 0.62f);
        Layer([Green, Emerald], Below(0.58f, 0.8f, 1));
        Layer([Blue, Turquoise, DarkBlue], Below(0.68f, 0, 1));
        // The shore is at 0 or Width, and Math.Abs mirrors the rest: on a board 24 wide the pine
        // stands at 5 or 19, the boat across from it at 16 or 8.
        var (shoreX, bank, wood) = (painter.Pick(0, Width), painter.First(Green, Emerald), painter.First(Brick, Brown));
        backdrop.Fill(bank, (x, y) => float.Hypot((x - shoreX) / 2.4f, y - Height) < Height * 0.2f);
        Plant(Motifs.Paint(Motifs.Pine, painter.First(DarkGreen), wood), Math.Abs(shoreX - 5), Height - 2);
        var boat = Motifs.Paint(Motifs.Boat, wood, painter.First(White));
        Plant(boat, Math.Abs(shoreX - Width * 2 / 3), Height * 5 / 6);
        Scatter(Motifs.Ripple, painter.First(White), 3, 0.72f, 1);
    }

    void PaintValley()
    {
        PaintPeaks(painter.Fresh(Gray, DarkGray, DarkPurple), painter.First(White), foot: 0.66f);
        Layer([Emerald, Sage, Yellow], Below(0.6f, 1.5f, 1.2f));
        Layer([Green, Sage, Yellow], Below(0.74f, 1.5f, 0.8f));
        PlantHomestead(painter.Pick(Motifs.Tree, Motifs.Pine), painter.First(painter.Pick(DarkGreen, Pink, Orange), DarkGreen));
        Scatter(Motifs.Sparkle, painter.First(Yellow, White, Pink), Width / 8, 0.8f, 1);
    }

    void PaintWinter()
    {
        PaintPeaks(painter.Fresh(Gray, DarkGray, DarkPurple), painter.First(White), foot: 0.66f);
        Layer([Lavender, Turquoise], Below(0.6f, 1.5f, 1.2f));
        // Filled directly, because Layer leaves out colours the backdrop already has, and the
        // peaks may have brought White.
        backdrop.Fill(painter.First(White), Below(0.72f, 1.5f, 0.8f));
        PlantHomestead(Motifs.Pine, painter.First(DarkGreen, Emerald));
    }

    void PaintDesert()
    {
        var (lit, shaded) = (painter.Fresh(Yellow, Parmesan, Orange), painter.Fresh(Terracotta, Brick, Brown));
        var side = painter.Between(0.28f, 0.4f);
        foreach (var (across, tall) in new[] { (1 - side, 0.28f), (side, 0.42f) })
        {
            var (peakX, peakY) = (MathF.Round(Width * across), MathF.Round(Height * (0.7f - tall)));
            // The foot runs on to 0.75 so that the sand, rolling around 0.7, can hide its straight
            // edge.
            Raise(lit, (x, y) => y - peakY > MathF.Abs(x - peakX) && y < Height * 0.75f);
            // Shades the right flank only: 10 below the tip, that is from 3 to 10 across.
            Raise(shaded, (x, y) => y - peakY > x - peakX && x - peakX > (y - peakY) * 0.3f && y < Height * 0.75f);
        }

        Layer([Orange, PastelOrange, Salmon, Parmesan, Red], Below(0.7f, 1, 1.2f));
        backdrop.Fill(lit, Below(0.86f, 1.5f, 0.9f));
        var cactus = Motifs.Paint(Motifs.Cactus, painter.First(painter.Shuffled([DarkGreen, Emerald, Green])));
        Plant(cactus, Width - painter.Between(5, 7), Height - painter.Between(1, 3));
        if (Width > cactus.Width * 3)
            Plant(cactus.Mirrored(), painter.Between(5, 8), Height - painter.Between(1, 3));
    }

    void PaintHarbourTown()
    {
        const int HouseWidth = 8, Storey = 4;
        var quay = Height * 3 / 4;
        var (window, roof) = (painter.First(White, Parmesan), painter.Fresh(Brick, Brown, Black, DarkPurple));
        var walls = Enumerable.Range(0, 3).Select(_ => painter.Fresh(Red, Orange, Yellow, Green, Pink, Emerald)).ToArray();
        // Starts up to a house's width off the left edge, to centre the row: a board 27 wide has
        // houses at -7, 1, 9, 17 and 25.
        for (var (left, house) = (Width % HouseWidth / 2 - HouseWidth, 0); left < Width; left += HouseWidth, house++)
        {
            // The eaves sit a whole number of storeys above the quay, plus one row: with Height 28
            // the quay is 21, and two storeys give 12.
            var (middle, eaves) = (left + HouseWidth / 2f, quay - 1 - Storey * painter.Between(Height / 14, Height / 9));
            Raise(roof, (x, y) => y < eaves && y - eaves + HouseWidth / 2f >= MathF.Abs(x - middle));
            Raise(walls[house % walls.Length], (x, y) => y > eaves && y < quay && MathF.Abs(x - middle) < HouseWidth / 2f);
            Raise(window, (x, y) =>
                y > eaves && y < quay - 1 && (int)(y - eaves) % Storey is 1 or 2 && MathF.Abs(x - middle) is > 1 and < 3);
        }

        backdrop.Box(roof, 0, quay, Width, 2);
        backdrop.Box(painter.First(Blue, DarkBlue, Turquoise), 0, quay + 2, Width, Height);
        Scatter(Motifs.Ripple, window, Width / 7, (quay + 3f) / Height, 1);
    }

    void PaintFlowerFields()
    {
        Layer([DarkGreen, Emerald], Below(0.5f, 1.5f, 1.3f));
        var (horizon, vanishX) = (Height * 0.58f, Width * painter.Between(0.3f, 0.7f));
        var leaves = painter.First(Green, Emerald);
        var blooms = Enumerable.Range(0, 3).Select(_ => painter.Fresh(Red, Orange, Yellow, Pink, Lilac, GypsyPink)).ToArray();
        foreach (var (x, y) in backdrop.Cells.Where(cell => cell.Y > horizon))
        {
            // Strips fan out from a point 0.3 of the height above the horizon, so on a board 20
            // high they widen from about 1.8 cells to 4.2. Adding Width keeps the number positive;
            // around zero the cast would merge two strips. With Width 20, vanishX 10, x 16 and y
            // 12, strip is 23 and takes blooms[2].
            var strip = (int)(Width + (x - vanishX) / (y - horizon + Height * 0.3f) * 3.4f);
            backdrop[x, y] = strip % 2 == 0 ? leaves : blooms[strip / 2 % blooms.Length];
        }

        var white = painter.First(White, Parmesan);
        var cottage = Motifs.Paint(Motifs.Cottage, painter.First(Red, Brick), white, painter.First(Blue, DarkBlue));
        Plant(cottage, (int)vanishX, (int)horizon + 1);
        Scatter(Motifs.Paint(Motifs.Balloon, blooms[0], white), Width / 18, 0, 0.45f);
    }

    void PaintPeaks(ColorType rock, ColorType snow, float foot)
    {
        var count = painter.Between(2, 3);
        for (var peak = 0; peak < count; peak++)
        {
            // Each peak stays in the middle of its own share of the width: with 3 peaks on 30
            // cells, the second lies between 13 and 17.
            var peakX = MathF.Round(Width * (peak + painter.Between(0.3f, 0.7f)) / count);
            var peakY = MathF.Round(Height * painter.Between(0.14f, 0.32f));
            // The slopes go on 0.1 past the foot, so that ground laid later can cover the cut.
            bool Inside(float x, float y) => y - peakY >= MathF.Abs(x - peakX) && y < Height * (foot + 0.1f);
            Raise(rock, Inside);
            // The snow's edge is jagged: at 0 to 5 cells from the peak it reaches 0, 1, 1, 0, 0, 1
            // further down.
            Raise(snow, (x, y) => Inside(x, y) && y - peakY < Height * 0.14f + (int)(MathF.Abs(x - peakX) / 2 + 0.5f) % 2);
        }
    }

    void PlantHomestead(string tree, ColorType leaves)
    {
        var (wood, side) = (painter.First(Brown, Brick, Black), painter.Pick(0, Width));
        // Reads the ground's corner cell, so the ground must be painted before; pale walls would
        // be lost on snow.
        var walls = backdrop[0, Height - 1] == White ? painter.First(Yellow, Orange) : painter.First(White, Parmesan);
        var cottage = Motifs.Paint(Motifs.Cottage, painter.First(Red, Brick), walls, wood);
        Plant(cottage, Math.Abs(side - painter.Between(6, Width / 4)), Height * 7 / 8);
        // Trees keep to the half away from the cottage: with Width 30, x is 26, then 17 to 19,
        // mirrored when side is 30.
        for (var x = Width - 4; x > Width / 2 + 1; x -= painter.Between(7, 9))
            Plant(Motifs.Paint(tree, leaves, wood), Math.Abs(side - x), Height - painter.Between(1, Height / 5));
    }

    /// <summary>
    /// Fills taken with the same shape, so that Scatter finds no room there.
    /// </summary>
    void Raise(ColorType color, Func<float, float, bool> inside)
    {
        backdrop.Fill(color, inside);
        taken.Fill(color, inside);
    }

    /// <summary>
    /// The foot is the row below the motif: one 5 high with foot 20 fills rows 15 to 19.
    /// </summary>
    void Plant(Canvas motif, int middle, int foot)
    {
        backdrop.Stamp(motif, middle - motif.Width / 2, foot - motif.Height);
        taken.Stamp(motif, middle - motif.Width / 2, foot - motif.Height);
    }
}
