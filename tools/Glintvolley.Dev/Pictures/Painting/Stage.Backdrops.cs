/*
 * Paints what lies behind the subjects, with one method for each setting. Each lays a ground, adds
 * layers over it and then scatters small motifs. The settings with a sky start with PaintSky and
 * pass the hour it returns to FurnishSky, so that the lights match the colours. The painter draws
 * from one seeded sequence and remembers the colours it hands out, so moving a call changes the
 * choices after it.
 */
using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

sealed partial class Stage
{
    /// <summary>Subjects whose outline is this many times the board's width and height would be lost in a pattern.</summary>
    const float SpindlyOutline = 2.4f;

    enum Hour
    {
        Day,
        Sunset,
        Night,
    }

    void PaintLand()
    {
        var hour = PaintSky(horizon: 0.7f);
        Layer(painter.Shuffled([DarkGreen, Emerald, Purple]), Below(0.68f, Height * 0.06f, 1.1f));
        Layer(painter.OneIn(4) ? [Parmesan, White, Yellow, Green] : [Green, Emerald, Sage, Parmesan], Below(0.8f, 1, 0.7f));
        FurnishSky(hour, horizon: 0.55f);
        Scatter(Motifs.Sparkle, painter.First(painter.Shuffled([Pink, Yellow, Orange, White])), Width / 8, 0.8f, 1);
    }

    void PaintFlight()
    {
        var hour = PaintSky(horizon: 0.9f);
        Layer(painter.Shuffled([DarkGreen, Emerald, White]), Below(0.86f, 1.5f, 1.6f));
        Layer([Green, Sage], Below(0.94f, 1, 1));
        FurnishSky(hour, horizon: 0.8f);
    }

    void PaintSea()
    {
        var hour = PaintSky(horizon: 0.7f);
        Layer([Blue, Turquoise, DarkBlue], Below(0.7f, 0.7f, 4));
        Layer([DarkBlue, Emerald, DarkPurple], Below(0.9f, 0.7f, 4));
        FurnishSky(hour, horizon: 0.6f);
        Scatter(Motifs.Ripple, painter.First(White, Turquoise), Width / 8, 0.74f, 1);
    }

    void PaintUnderwater()
    {
        backdrop.Fill(Ground(painter.OneIn(3) ? [Blue, DarkBlue, Turquoise] : [Turquoise, Blue, DarkBlue]));
        Layer([Blue, DarkBlue], Below(painter.Between(0.2f, 0.4f), 1, 2.5f));
        if (painter.OneIn(2))
            Layer([DarkBlue], Below(0.65f, 1, 2));
        Layer([Parmesan, Yellow, PastelOrange, Purple], Below(0.88f, 1, 1.2f));
        // The range starts ten rows above the bottom, at 0.67 for a height of 30, as the weed
        // itself is eight rows tall.
        Scatter(Motifs.Weed, painter.First(Green, Emerald, GypsyPink), Width / 9, 1 - 10f / Height, 1);
        Scatter(Motifs.Fish, painter.Fresh(Orange, Yellow, Pink, Red), Width / 12, 0, 0.8f);
        Scatter(painter.Pick(Motifs.Bubble, Motifs.Dot), painter.First(White, Lavender), Width / 8, 0, 0.7f);
    }

    void PaintSpace()
    {
        backdrop.Fill(Ground(painter.Shuffled([DarkBlue, DarkPurple])));
        var (slope, swirl) = (painter.Between(-0.8f, 0.8f), Below(0.35f, 2, 1));
        // The shape without its own copy moved down by 0.3 of the height leaves a band. The slope
        // tilts it: at 0.5, ten cells right of centre, the edge lies five rows higher.
        Layer(painter.Shuffled([Purple, Blue]), (x, y) =>
            swirl(x, y + slope * (x - Width / 2f)) && !swirl(x, y + slope * (x - Width / 2f) - Height * 0.3f));
        var planetX = painter.Between(0f, Width);
        // Only the top of a huge disc shows: at height 30 its centre is at 43.5 and its radius
        // 18.6, so it reaches up to 24.9.
        Layer(painter.Shuffled([Lavender, Salmon, Turquoise, Gray]), (x, y) =>
            float.Hypot(x - planetX, y - Height * 1.45f) < Height * 0.62f);
        var planet = Motifs.Paint(Motifs.Planet, painter.Fresh(Orange, Pink, Green, Red), painter.First(White, Yellow));
        Scatter(planet, 1, 0, 0.8f);
        Scatter(Motifs.Sparkle, painter.First(Yellow, White), Width / 6, 0, 0.85f);
        Scatter(Motifs.Dot, painter.First(White, Yellow), Width / 8, 0, 0.85f);
    }

    void PaintWallpaper()
    {
        var papers = painter.Shuffled(Swatches.Wallpapers);
        var (ground, seconds) = papers.FirstOrDefault(paper => !shunned.Contains(paper.Ground), papers[0]);
        backdrop.Fill(Ground(ground));

        var (band, rays) = (painter.Between(3, 5), painter.Pick(6, 8, 10));
        bool Halo(float x, float y) => float.Hypot(x, y) < Math.Min(Width, Height) * 0.47f;
        // At 30 by 30 the limit is 144. An empty cell counts once for each painted cell beside it.
        var spindly = subjects.Outline.Count() > (Width + Height) * SpindlyOutline;
        // Spindly subjects get the plain disc. In the stripes and checks, adding 0.5 centres a
        // stripe on the middle: with band 4, cells within 2 of it are painted and those from 2 to
        // 6 are not. Width + Height keeps the diagonal sum positive, since the cast rounds towards
        // zero and would double the stripe there.
        var pattern = spindly ? Halo : painter.Pick<Func<float, float, bool>>(
            (x, y) => MathF.Cos(MathF.Atan2(x, y) * rays) > 0 || float.Hypot(x, y) < Width / 4f,
            (x, y) => (int)(float.Hypot(x, y) / band) % 2 == 0,
            (x, y) => (int)((MathF.Abs(x) + MathF.Abs(y)) / (band + 1)) % 2 == 0,
            (x, _) => (int)(MathF.Abs(x) / band + 0.5f) % 2 == 0,
            (x, y) => (int)((x + y + Width + Height) / (band + 1)) % 2 == 0,
            (x, y) => ((int)(MathF.Abs(x) / band + 0.5f) + (int)(MathF.Abs(y) / band + 0.5f)) % 2 == 0,
            Halo);
        Layer(painter.Shuffled(seconds), (x, y) => pattern(x - Width / 2f, y - Height / 2f));

        if (painter.OneIn(2))
            Layer(painter.Shuffled([.. Swatches.Deep, .. Swatches.Pale]), (_, y) => y > Height * 0.82f);
        Scatter(painter.Pick(Motifs.Sparkle, Motifs.Heart), painter.Fresh(White, Yellow, Orange, Pink), Width / 7, 0, 0.8f);
    }

    Hour PaintSky(float horizon)
    {
        // Day is listed twice, so it comes up half the time.
        var hour = painter.Pick(Hour.Day, Hour.Day, Hour.Sunset, Hour.Night);
        ColorType[][] bands = hour switch
        {
            Hour.Day => [painter.OneIn(3) ? [Turquoise, Blue] : [Blue, Turquoise], [Turquoise, Lavender, PowderPink]],
            Hour.Sunset => [[Purple, DarkPurple], [GypsyPink, Pink, Salmon], [PastelOrange, Orange, Yellow]],
            _ => [[DarkBlue, DarkPurple], painter.Shuffled([Purple, Blue])],
        };
        backdrop.Fill(Ground(bands[0]));
        // The bands are spaced evenly above the horizon: at 0.7, three of them start at 0, 0.23
        // and 0.47.
        for (var band = 1; band < bands.Length; band++)
            Layer(bands[band], Below(horizon * band / bands.Length, painter.Pick(0, 1f), 1.5f));
        return hour;
    }

    void FurnishSky(Hour hour, float horizon)
    {
        var light = painter.First(Yellow, Parmesan, White);
        Scatter(hour == Hour.Night ? Motifs.Moon : Motifs.Sun, light, 1, 0, horizon * 0.6f);
        if (hour == Hour.Night)
        {
            // The light's colour is already in use, yet First may hand it out again when white
            // does not suit.
            Scatter(Motifs.Sparkle, painter.First(White, light), Width / 6, 0, horizon);
            return;
        }

        var cloud = painter.First(White, PowderPink, Parmesan);
        Scatter(Motifs.BigCloud, cloud, Width / 30, 0, horizon);
        Scatter(Motifs.Cloud, cloud, 2, 0, horizon);
    }
}
