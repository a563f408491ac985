using SkiaSharp;

namespace Glintvolley.Game;

/// <summary>The conveyor's frame and belt, and the well inside it in which the block board stands.</summary>
/// <param name="Belt">Its chevrons run with the trays while the y of its texture offset grows.</param>
public sealed record ConveyorModel(MeshRenderer Belt)
{
    /// <summary>The middle line of the belt is a rounded rectangle of this size about <see cref="Centre"/>.</summary>
    public static readonly Vector2 LoopSize = new(11.2f, 11.43f);
    public static readonly Vector3 Centre = new(0, 0, 2.785f);
    public const float CornerRadius = 1.2f;

    const float HalfWidth = 0.75f;
    const float RimRadius = 0.1f;
    const float RimHeight = 0.12f;
    const float Foot = -0.4f;
    const float WellFloor = -0.02f;

    /// <summary>Floor tiles overlap by this much, so that nothing shows through between them.</summary>
    const float Seam = 0.002f;
    const int Chevrons = 42;

    static readonly OutlinePoint[] Loop = Outline.RoundedRect(LoopSize, CornerRadius, cornerSteps: 12);
    static readonly Mesh FrameMesh = BuildFrame();
    static readonly Mesh BeltMesh = BuildBelt();

    static readonly Mesh WellMesh = BuildWell();

    // Only a border: a shadow under the whole board would be blended and then covered.
    static readonly Mesh ShadowMesh = new MeshBuilder()
        .Paint(LevelLook.Shadow)
        .Sweep(Loop, new(HalfWidth + 0.45f, 0, Color.White.WithAlpha(0)), new(HalfWidth, 0), new(HalfWidth - 0.4f, 0))
        .Build("Conveyor shadow");

    static readonly Material BeltMaterial = new(Color.White, new(Unlit: true, Texture: new Sprite(new(192, 128), PaintTread)));

    /// <param name="root">An object at the world's origin.</param>
    public static ConveyorModel Build(SceneObject root)
    {
        var frame = root.AddMesh("Frame", FrameMesh, LevelLook.Painted, Centre).Object;
        frame.AddMesh("Well", WellMesh, LevelLook.Flat);
        frame.AddMesh("Shadow", ShadowMesh, LevelLook.Veil, new(0.04f, Foot, -0.14f));
        return new(frame.AddMesh("Belt", BeltMesh, BeltMaterial));
    }

    static Mesh BuildFrame()
    {
        var (outer, inner) = (HalfWidth + RimRadius, -HalfWidth + RimRadius / 2);
        return new MeshBuilder()
            .Paint(Color.Hex(0x4A4399), Foot, Color.Hex(0x8F88E0), RimHeight)
            .Sweep(Loop, new(outer + RimRadius, Foot), new(outer + RimRadius, RimHeight))
            .Paint(Color.Hex(0x6A63B8), 0, LevelLook.Rim, RimHeight)
            .Sweep(Loop, RimAt(outer)[1..])
            .Sweep(Loop, RimAt(inner))
            .Build("Conveyor frame");

        static ProfilePoint[] RimAt(float offset) =>
        [
            new(offset + RimRadius, WellFloor),
            .. Profile.Arc(offset, RimHeight, RimRadius, 0, 180, 6),
            new(offset - RimRadius, WellFloor),
        ];
    }

    /// <summary>A chequered floor, so that a cleared board is not a void, in the shade of the rim round it.</summary>
    static Mesh BuildWell()
    {
        const int tiles = 9;
        var tile = (LoopSize - new Vector2(2 * CornerRadius)) / tiles;
        var mesh = new MeshBuilder()
            .Paint(LevelLook.Recess)
            .Sweep(Loop, new(-HalfWidth, WellFloor, LevelLook.Grey(0.55f)), new(-CornerRadius, WellFloor));
        for (var index = 0; index < tiles * tiles; index++)
        {
            var fromCentre = new Vector2(index % tiles, index / tiles) - new Vector2(tiles / 2);
            var glow = Math.Max(0, 1 - fromCentre.Length() / (0.62f * tiles)) * (index % 2 == 0 ? 0.3f : 0.12f);
            mesh.Paint(Color.Lerp(LevelLook.Recess, Color.Hex(0x4A43A0), glow))
                .At(fromCentre.X * tile.X, WellFloor, fromCentre.Y * tile.Y)
                .Cap(Outline.RoundedRect(tile, 0, cornerSteps: 1), new(Seam, 0));
        }
        return mesh.Build("Well");
    }

    static Mesh BuildBelt()
    {
        // Narrow strips keep the chevrons from kinking where the belt bends.
        const int strips = 4;
        var steps = Loop.Select((point, i) => Vector2.Distance(point.Position, Loop[(i + 1) % Loop.Length].Position)).ToArray();
        var mesh = new MeshBuilder();
        for (var i = 0; i <= Loop.Length; i++)
        {
            var (middle, outward) = Loop[i % Loop.Length];
            for (var line = 0; line <= strips; line++)
            {
                var uv = new Vector2((float)line / strips, -Chevrons * steps[..i].Sum() / steps.Sum());
                var point = middle + outward * (2 * uv.X - 1) * HalfWidth;
                var vertex =
                    mesh.Vertex(new(point.X, 0, point.Y), Vector3.UnitY, LevelLook.Grey(line % strips == 0 ? 0.72f : 1), uv);
                if (i > 0 && line > 0)
                    mesh.Quad(vertex, vertex - 1, vertex - strips - 2, vertex - strips - 1);
            }
        }
        return mesh.Build("Belt");
    }

    static void PaintTread(SKCanvas canvas, SKSize size)
    {
        canvas.Clear(Color.Hex(0x363074).ToSkia());
        using var pen = new SKPaint { IsAntialias = true, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round };
        pen.Color = Color.Hex(0x615AB6).ToSkia();
        var tip = new SKPoint(size.Width / 2, size.Height / 2 - 16);
        canvas.DrawLine(tip, tip + new SKPoint(-32, 32), pen);
        canvas.DrawLine(tip, tip + new SKPoint(32, 32), pen);
    }
}
