using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glintvolley.Runtime;

/// <summary>Rasterises sprites and glyphs on first use and packs the small ones into shared pages.</summary>
public sealed class Atlas
{
    const int PageSide = 1024;
    const int LargestPacked = 400;
    const int LargestSide = 2048;

    /// <summary>Past this many pixels everything is dropped, and what is still shown is rasterised anew.</summary>
    const long PixelBudget = 8L * PageSide * PageSide;

    static readonly Sprite White = new(Vector2.One, (canvas, _) => canvas.Clear(SKColors.White)) { IsOpaque = true };

    readonly Dictionary<(Sprite, Vector2Int), TextureRegion> regions = [];
    readonly Dictionary<Sprite, Texture> tiles = [];
    readonly List<Texture> textures = [];
    Texture? page;
    Vector2Int cursor;
    int shelfHeight;
    long pixelsUsed;
    Vector2Int displaySize;

    /// <summary>This frame's new pixels. The host makes a texture when it first meets it here.</summary>
    public List<TextureUpload> Uploads { get; } = [];

    /// <summary>Textures that are not used from this frame on.</summary>
    public List<Texture> Released { get; } = [];

    /// <summary>A region that is white all over, for plain rectangles.</summary>
    public TextureRegion Solid => Region(White, Vector2.One, 4).Slice(new(0.5f), new(0.5f));

    /// <summary>The sprite painted over an area, at a number of pixels to each unit of that area.</summary>
    public TextureRegion Region(Sprite sprite, Vector2 area, float pixelsPerUnit)
    {
        var wanted = area * Math.Min(pixelsPerUnit, LargestSide / Math.Max(area.X, area.Y));
        var size = new Vector2Int(Math.Max(1, (int)MathF.Round(wanted.X)), Math.Max(1, (int)MathF.Round(wanted.Y)));
        if (regions.TryGetValue((sprite, size), out var region))
            return region;

        // A clear margin of one pixel keeps neighbours from bleeding in.
        var padded = size + new Vector2Int(2, 2);
        var (texture, offset) = Reserve(padded);
        Uploads.Add(new(texture, offset, padded, Rasterise(sprite, area, size, margin: 1)));
        var upperLeft = (Vector2)offset + Vector2.One;
        var (lowerLeft, upperRight) = (upperLeft + new Vector2(0, size.Y), upperLeft + new Vector2(size.X, 0));
        return regions[(sprite, size)] = new(texture, lowerLeft / texture.Size, upperRight / texture.Size)
        {
            IsOpaque = sprite.IsOpaque,
        };
    }

    /// <summary>The sprite at its natural size on a texture of its own, for repeating.</summary>
    internal Texture Tile(Sprite sprite)
    {
        if (tiles.TryGetValue(sprite, out var texture))
            return texture;

        texture = Allocate(new((int)sprite.Size.X, (int)sprite.Size.Y), repeats: true);
        Uploads.Add(new(texture, default, texture.Size, Rasterise(sprite, sprite.Size, texture.Size, margin: 0)));
        return tiles[sprite] = texture;
    }

    internal void BeginFrame()
    {
        Uploads.Clear();
        Released.Clear();
        var budget = Math.Max(PixelBudget, 8L * Display.Width * Display.Height);
        if (pixelsUsed <= budget && displaySize == Display.Size)
            return;

        Released.AddRange(textures);
        textures.Clear();
        regions.Clear();
        tiles.Clear();
        (page, pixelsUsed, displaySize) = (null, 0, Display.Size);
    }

    static byte[] Rasterise(Sprite sprite, Vector2 area, Vector2Int size, int margin)
    {
        var info = new SKImageInfo(size.X + 2 * margin, size.Y + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject());
            var canvas = surface.Canvas;
            canvas.ClipRect(SKRect.Create(margin, margin, size.X, size.Y));
            canvas.Translate(margin, margin);
            canvas.Scale(size.X / area.X, size.Y / area.Y);
            sprite.Paint(canvas, area);
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }

    (Texture, Vector2Int) Reserve(Vector2Int size)
    {
        if (size.X > LargestPacked || size.Y > LargestPacked / 2)
            return (Allocate(size), default);

        if (cursor.X + size.X > PageSide)
            (cursor, shelfHeight) = (new(0, cursor.Y + shelfHeight), 0);
        if (page == null || cursor.Y + size.Y > PageSide)
            (page, cursor, shelfHeight) = (Allocate(new(PageSide, PageSide)), default, 0);

        var offset = cursor;
        cursor += new Vector2Int(size.X, 0);
        shelfHeight = Math.Max(shelfHeight, size.Y);
        return (page, offset);
    }

    Texture Allocate(Vector2Int size, bool repeats = false)
    {
        pixelsUsed += size.X * size.Y;
        textures.Add(new Texture(size, repeats));
        return textures[^1];
    }
}
