/*
 * Shows each special piece twice: as its level opens, and part-way through. For the second picture
 * a bot plays the level until a condition holds, which is either a stretch of game time or a test
 * on the pieces themselves. The snake is instead built by hand on a plain board and damaged
 * directly, and the palette is a level generated from the colour configuration.
 */
namespace Glintvolley.Dev;

/// <summary>Each special piece, whole and part-way through its life.</summary>
sealed class PieceExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Both(nameof(BigBlock), () => PieceLevels.BigBlocks, seconds: 4.6f),
        .. Both(nameof(HardBlock), () => PieceLevels.Walls, seconds: 6),
        .. Both(nameof(BlockBarrier), () => PieceLevels.Barriers, seconds: 3.2f),
        .. Both(nameof(BlockTunnelArea), () => PieceLevels.TunnelAreas, seconds: 1.15f),
        .. Both(nameof(BlockKey), () => PieceLevels.Keys, game => IsAnyKey(game, key => key.Position.Y > 5.6f)),
        .. Both(nameof(LockObject), () => PieceLevels.Keys,
            game => IsAnyKey(game, key => key.Object.Forward.Z > 0.99f && key.Position.Z < -8)),
        .. Both(nameof(HiddenGun), () => PieceLevels.HiddenPieces, IsOneGunRevealedAndAnotherNot, settle: 0.7f),
        .. Both(nameof(TunnelController), () => PieceLevels.GunTunnels, seconds: 0.35f),
        .. Both(nameof(RopeConnectOther), () => PieceLevels.Ropes, seconds: 1.9f),
        .. Both("AllPieces", () => PieceLevels.Mixed, seconds: 11),
        new(nameof(BlockSnake), device => Snake(device, hits: 0)),
        new(nameof(BlockSnake) + "-PartWay", device => Snake(device, hits: 3)),
        .. Both("LargestBoard", () => SampleLevels.Rings(50, 50), seconds: 12),
        .. Both("SmallestBoard", () => SampleLevels.Rings(5, 5, thickness: 1, bulletsPerGun: 8), seconds: 1),
        new(nameof(ColorReference), device => Enter(device, Palette())),
    ];

    static Exhibit[] Both(string name, Func<LevelSketch> level, float seconds)
    {
        // Set at the first check, so the time counts from when the bot begins and not from when
        // the exhibit is made. If that check comes at 10 and seconds is 4.6, play stops at the
        // first check from 14.6 on.
        double? start = null;
        return Both(name, level, _ => Clock.Time - (start ??= Clock.Time) >= seconds);
    }

    /// <param name="settle">Game seconds without a tap after the moment, so that what moved then has come to rest.</param>
    static Exhibit[] Both(string name, Func<LevelSketch> level, Func<GameDriver, bool> isPartWay, float settle = 0) =>
    [
        new(name, device => Enter(device, level())),
        new(name + "-PartWay", device =>
        {
            // The level comes from a function, so it is made only once the run's device exists,
            // and anew for each picture.
            var game = Enter(device, level());
            new Bot(game, new PlanningStrategy()).PlayUntil(() => isPartWay(game));
            game.Run(settle);
            return game;
        }),
    ];

    static bool IsOneGunRevealedAndAnotherNot(GameDriver game)
    {
        // A list, because it is searched twice. isHidden picks out the guns by their data, while
        // LooksHidden tells how they appear now. The revealed one must still stand in the front
        // row, or it would be gone from the picture's point.
        var hidden = game.Level.GunBoardController.Object.GetAllBelow<Gun>().Where(gun => gun.GunData.isHidden).ToList();
        return hidden.Exists(gun => gun.LooksHidden) && hidden.Exists(gun => !gun.LooksHidden && gun.IsFrontRow);
    }

    static bool IsAnyKey(GameDriver game, Func<BlockKey, bool> test) => game.Level.Object.GetAllBelow<BlockKey>().Any(test);

    static GameDriver Enter(HeadlessDevice device, LevelConfig level)
    {
        var game = new GameDriver(device);
        game.Enter(level);
        game.Run(1);
        return game;
    }

    static GameDriver Snake(HeadlessDevice device, int hits)
    {
        const int length = 14;
        var game = Enter(device, new LevelSketch(string.Join('\n', Enumerable.Repeat("YYBBB....BBBYY", length)), "G9 B84 Y56"));
        // Each row is 14 cells wide with a gap at columns 5 to 8. Over 14 rows that makes 6 * 14 =
        // 84 blue blocks and 4 * 14 = 56 yellow ones, which the B and Y guns match exactly.
        var board = game.Level.BlockBoardController;
        var snake = BlockSnake.Template.Create(board.pieceContainer);
        // Fits the snake to the board, whose cells are scaled to the map's size.
        snake.Object.LocalScale = new(board.CellScale);
        // The two strands fill the middle columns of the gap. Init comes before any damage, since
        // it gives the snake its body.
        snake.Init(new([Strand(6), Strand(7)]), ColorType.Green);
        for (var hit = 0; hit < hits; hit++)
            snake.TakeDamage(1);
        game.Run(0.1f);
        return game;

        // One id for each row from 0 to 13. Cantor pairing turns a column and row into a single
        // number that no other pair shares.
        static BlockSnakeBodyData Strand(int column) =>
            new([.. Enumerable.Range(0, length).Select(row => CantorPairing.IdOf(column, row))]);
    }

    /// <summary>Every colour as a patch of blocks and as a gun.</summary>
    static LevelSketch Palette()
    {
        var letters = ColorReference.Instance.ColorConfigs.Select(entry => ColorLetters.LetterOf(entry.colorType)).ToArray();
        // Up to nine colours share a band, each as a patch 3 wide and 9 high. That is 27 blocks,
        // the same as the bullets of its gun below.
        var rows = letters.Chunk(9)
            .SelectMany(band => Enumerable.Repeat(string.Concat(band.Select(letter => new string(letter, 3))), 9));
        return new(string.Join('\n', rows),
            string.Join(' ', letters.Chunk(5).Select(line => string.Join(',', line.Select(letter => $"{letter}27")))));
    }
}
