using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>
/// One level's card in the list. A double click on it opens the level, as its button does. While the pointer is over the
/// card of a level that fails validation, the reason is shown beside it.
/// </summary>
public sealed class ItemLevelView : Widget, IHoverHandler
{
    const float ThumbnailSide = 50;

    public static readonly Vector2 Size = new(326, 64);

    public readonly LevelConfig levelConfig;
    public readonly SceneObject iconWarning;
    public readonly Label textLevel;
    public readonly Button buttonOpen, buttonPlay;

    readonly SceneObject content;

    /// <summary>True as the pointer comes over the card, false as it leaves.</summary>
    public event Action<bool>? Hovered;

    /// <summary>Why the level fails validation; null when it passes.</summary>
    public string? Fault { get; private set; }

    /// <param name="fileName">Shown under the number, where another card has the same number.</param>
    ItemLevelView(SceneObject root, LevelConfig level, string? fileName)
    {
        levelConfig = level;
        content = Desk.Plate(root, DeskTheme.Card).Hidden().Object;
        var frame = content.AddPanel("Map").Sized(ThumbnailSide, ThumbnailSide).At(Anchor.Left, Size.Y / 2);
        frame.Add(new Image { Color = DeskTheme.Well });
        var size = level.mapConfig?.mapSize ?? default;
        if (size is { X: > 0, Y: > 0 })
            Desk.Plate(frame, new Sprite(size, (canvas, _) => PaintMap(canvas, level.Map)) { KeepsAspect = true });
        iconWarning = Desk.Icon(frame, "warning", 22).At(Anchor.BottomRight, -3, 5).Object;

        var texts = content.AddPanel("Texts").DockLeft(112, Size.Y + 4, 12);
        textLevel = Desk.Value(texts, DeskTheme.Heading.Sized(16)).Aligned(Anchor.TopLeft);
        textLevel.Text = Desk.Term("list.level", ("id", level.levelId));
        if (fileName != null)
        {
            FileName = Desk.Value(texts, DeskTheme.Caption with { Color = DeskTheme.Gold }).Aligned(Anchor.Left);
            FileName.Text = fileName;
        }
        var difficulty = Enum.IsDefined(level.levelDifficult) ? Desk.Term($"difficulty.{level.levelDifficult}") : "?";
        Desk.Value(texts, DeskTheme.Caption).Aligned(Anchor.BottomLeft).Text = size == default
            ? Desk.Term("list.nomap")
            : Desk.Term("list.details", ("width", size.X), ("height", size.Y), ("difficulty", difficulty));

        var actions = Desk.Row(content).DockRight(128, 10);
        buttonOpen = Desk.Button(actions, "list.open").Flexible();
        buttonPlay = Desk.Button(actions, "list.play", DeskTheme.Primary, "play").Flexible(1.15f);
        content.Add(new DoubleClickButton()).onDoubleClick += buttonOpen.Click;
    }

    /// <summary>The name of the card's file, shown where two cards would otherwise look the same; null elsewhere.</summary>
    public Label? FileName { get; }

    public static ItemLevelView Create(SceneObject parent, LevelConfig level, string? fileName = null) =>
        new Template<ItemLevelView>(root => new(root, level, fileName)).Create(parent);

    public void Outline() => Desk.Plate(content, DeskTheme.Ring, DeskTheme.Selection);

    /// <param name="reason">Null for a level that passes validation.</param>
    public void ShowFault(string? reason)
    {
        Fault = reason;
        iconWarning.SetActive(reason != null);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Hovered?.Invoke(true);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Hovered?.Invoke(false);

    /// <summary>
    /// A folder may hold a thousand levels: cards far from the window are switched off, so that they cost nothing.
    /// </summary>
    protected override void OnLateFrame()
    {
        Layout.Flush();
        content.SetActive(Math.Abs(Position.Y) < Box.Root!.Box.Height);
    }

    static void PaintMap(SKCanvas canvas, MapConfig map)
    {
        using var paint = new SKPaint();
        Fill(map.blocks.Select(block => (block.id, block.colorType)));
        Fill(map.bigBlocks.SelectMany(big => big.blocksId.Select(id => (id, big.colorType))));
        Fill(map.pixelSnakes.SelectMany(snake => snake.blocksId.Select(id => (id, snake.colorType))));

        void Fill(IEnumerable<(int Id, ColorType Color)> cells)
        {
            foreach (var (id, color) in cells)
            {
                var (x, y) = CantorPairing.CellOf(id);
                paint.Color = DeskTheme.ColorOf(color).ToSkia();
                canvas.DrawRect(x, map.mapSize.Y - 1 - y, 1, 1, paint);
            }
        }
    }
}
