/*
 * Scatters tinted cubes over a parent from a fixed table, and leaves their movement to an
 * `IdleMotion` on each.
 */
namespace Glintvolley.Game;

public static partial class Kit
{
    /// <summary>
    /// X stays below 0.25 or above 0.8, which keeps the middle clear.
    /// </summary>
    static readonly (Vector2 Place, float Side, float Tilt, uint Color)[] Cubes =
    [
        (new(0.12f, 0.50f), 112, 14, 0xFFD23F),
        (new(0.82f, 0.55f), 76, 22, 0x35D6CF),
        (new(0.87f, 0.41f), 132, -12, 0xF2454F),
        (new(0.18f, 0.33f), 78, -18, 0x4BC946),
        (new(0.89f, 0.27f), 64, -30, 0xFF8721),
        (new(0.22f, 0.68f), 58, -24, 0xF98DC9),
    ];

    /// <summary>Toy blocks that float at the sides of a sky.</summary>
    public static SceneObject DriftingCubes(SceneObject parent)
    {
        var holder = parent.AddPanel(nameof(DriftingCubes)).Fill();
        foreach (var (place, side, tilt, color) in Cubes)
        {
            var cube = Icon(holder, "cube", side).At(place);
            cube.Color = Color.Hex(color).WithAlpha(0.88f);
            cube.Object.LocalRotation = Rotations.Euler(0, 0, tilt);
            // Size sets the pace, so cubes drift out of step: side 112 with tilt 14 bobs 16 units
            // over 4.8 seconds and turns 3.5 degrees a second. A negative tilt turns the other
            // way.
            cube.Object.Add(new IdleMotion { Bob = side / 7, Period = 2 + side / 40, DegreesPerSecond = tilt / 4 });
        }

        return holder;
    }
}
