namespace Glintvolley.Dev;

// What the monkey does with the pointer and the keys. Moods come in spells: pure chance alone would never finish a level.
sealed partial class Monkey
{
    const int ShortestMoodSeconds = 5;
    const int LongestMoodSeconds = 60;
    const int FitSeconds = 2;
    const int StepsPerThought = 12;
    const int LongestIdleSeconds = 12;

    /// <summary>How seldom a player who is stuck behind locks reaches for a booster, in thoughts.</summary>
    const int CorneredThoughtsPerBooster = 20;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly string[] Texts = ["1", "7", "45", "1200", "0", "-1", "-50", "2147483647", "99999999999", "x", " ", "<color="];

    Mood mood;
    double moodEnds;
    IStrategy strategy = new PlanningStrategy();

    /// <summary>Keen plays to win, Careless sends any gun out, Reckless plays to lose, and Wild presses everything.</summary>
    enum Mood { Keen, Careless, Reckless, Wild }

    void Move()
    {
        if (Seconds >= moodEnds)
        {
            mood = random.PickByWeight((3, Mood.Keen), (1, Mood.Careless), (3, Mood.Reckless), (4, Mood.Wild));
            moodEnds = Seconds + random.Next(ShortestMoodSeconds, LongestMoodSeconds / (mood == Mood.Wild ? 2 : 1));
            Note($"feels {mood}");
        }

        var wild = mood == Mood.Wild;
        random.PickByWeight<Action>(
            (wild ? 150 : 1500, PlayOn),
            (wild ? 200 : 4, PressAnyButton),
            (wild ? 60 : IsIntricate(LevelController.Existing) ? 30 : 10, PressBooster),
            (wild ? 100 : 5, TapAnyGun),
            (wild ? 50 : 3, TapAnywhere),
            (wild ? 30 : 2, Drag),
            (wild ? 20 : 1, UseKeyboard),
            (2, Idle),
            (wild ? 12 : 6, Mishap))();

        if (Situation.IsHeldForUpdate && random.OneIn(10))
            Restart(kill: false);

        // Most races are between two moves a few frames apart.
        Host.Step(wild ? random.Pick(0, 0, 1, 2, 5, 10, 20, 40) : random.Next(StepsPerThought / 2, 2 * StepsPerThought));
    }

    /// <summary>Whenever the game changes over to something else, the monkey may lose its head for a moment.</summary>
    void Notice(string change)
    {
        Note($"({change})");
        if (mood != Mood.Wild && random.OneIn(12))
            (mood, moodEnds) = (Mood.Wild, Seconds + FitSeconds);
    }

    void OnLevelStart(int level)
    {
        Notice($"level {level} starts");
        strategy = new PlanningStrategy();
    }

    /// <summary>What a player who wants to get on would do.</summary>
    void PlayOn()
    {
        if (Situation.ArmedBooster is { } armed && Situation.TopPopup == null && !Situation.IsSheetOpen)
            (armed is SuperGunBooster ? (Action)AimSuperGun : AimHand)();
        else if (game.AcceptsTaps && UIManager.Instance.CurrentScreen is InGameScreenUI)
        {
            if (IsCornered(game.Level) && random.OneIn(CorneredThoughtsPerBooster))
                PressBooster(random.Pick(BoosterType.HAND_TOUCH, BoosterType.SUPER_GUN));
            else
                TapAsTheBot();
        }
        else if (!Situation.IsAdOpen || random.OneIn(20))
            Press(random.OneIn(2) ? ButtonNamed("home.play", "close", "level.retry", "store.buy") : AnyButton());
    }

    void TapAsTheBot()
    {
        if (Bot.Choices(game.Level) is not { Count: > 0 } choices)
            return;

        var gun = mood switch
        {
            Mood.Keen => strategy.Choose(game.Level, choices),
            Mood.Reckless => choices.FindLast(gun => gun.GunPosCurrent == GunPosCurrent.GUN_BOARD) ?? random.Pick(choices),
            _ => random.Pick(choices),
        };
        if (gun != null)
            Tap(gun);
    }

    void TapAnyGun()
    {
        if (LevelController.Existing is { } level && Situation.GunsOf(level) is { Count: > 0 } guns)
            Tap(random.Pick(guns));
    }

    void PressBooster(BoosterType type)
    {
        if (UIManager.Instance.CurrentScreen is InGameScreenUI)
            Press(game.ButtonOf(type).Button);
    }

    /// <summary>The hand may take any gun. Most is at stake with one behind a lock or a tunnel, or a hidden one.</summary>
    void AimHand()
    {
        var held = game.Level.GunBoardController.Columns
            .SelectMany(column => column.SkipWhile(item => item is Gun { LooksHidden: false }).OfType<Gun>()).ToList();
        if (held.Count > 0 && random.OneIn(2))
            Tap(random.Pick(held));
        else
            TapAnyGun();
    }

    /// <summary>
    /// The super gun takes a whole colour. It tells most when that colour frees a key, is hidden, or lies in a piece of
    /// its own: a big block, a barrier or a tunnel area.
    /// </summary>
    void AimSuperGun()
    {
        var board = game.Level.BlockBoardController;
        var besideKeys = board.Keys.Where(key => key is { IsUnBlocked: false, Object.IsActive: true })
            .SelectMany(key => key.ListNeighborBlock).ToHashSet();
        var telling = (from x in Enumerable.Range(0, board.Columns)
                       from y in Enumerable.Range(0, board.Rows)
                       let block = game.BlockAt(x, y)
                       where !block.IsDestroyed && (besideKeys.Contains(block) || block.LooksHidden)
                       select (x, y)).ToList();
        var pieces = board.Pieces.Where(piece => piece is { IsDestroyed: false, Object.IsActive: true }).ToList();
        random.PickByWeight<Action>(
            (telling.Count > 0 ? 2 : 0, () => TapCell(random.Pick(telling))),
            (pieces.Count > 0 ? 2 : 0, () => TapPiece(random.Pick(pieces))),
            (1, TapAnyBlock))();
    }

    void TapAnyBlock()
    {
        var board = game.Level.BlockBoardController;
        TapCell((random.Next(board.Columns), random.Next(board.Rows)));
    }

    void TapCell((int X, int Y) cell)
    {
        Note($"taps the cell {cell}, {game.BlockAt(cell.X, cell.Y).ColorType}");
        game.TapCell(cell.X, cell.Y);
    }

    void TapPiece(Block piece)
    {
        Note($"taps the {piece.GetType().Name} of {piece.ColorType}");
        game.Tap(piece.Position + Vector3.UnitY * (BlockModel.Height * BlockBoardController.BlockHeight));
    }

    void Tap(Gun gun)
    {
        Note($"taps {Situation.Describe(gun)}");
        Watchdog.NoteTap(gun);
        game.Tap(gun);
    }

    void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"taps at {point}");
        Host.Tap(point);
    }

    void Drag()
    {
        var (from, to) = (random.OneIn(2) && AnyButton() is { } button ? button.Box.DisplayRect.Centre : AnyPoint(), AnyPoint());

        // A press that hardly moves is a slow click, whose button may be gone by the time it is released.
        to = random.Pick(to, to with { X = from.X }, to with { Y = from.Y }, from);
        Note($"drags from {from} to {to}");
        Host.Drag(from, to, steps: random.Next(1, 20), holdSeconds: random.Pick(0, 0, 0.3f, 2));
        if (random.OneIn(2))
            Input.Push(InputEvent.Wheel(to, random.Next(-10, 11)));
    }

    void UseKeyboard()
    {
        if (random.OneIn(2) && Scenes.FindAll<InputField>().ToList() is { Count: > 0 } fields)
        {
            var (field, text) = (random.Pick(fields), random.Pick(Texts));
            Note($"types \"{text}\" at {field.Object}");
            Host.Tap(field.Box.DisplayRect.Centre);
            Host.Type(text);
        }

        var key = random.Pick(Keys);
        Note($"presses the key {key}");
        Host.Press(key);
    }

    void Idle()
    {
        Note("waits");
        game.Run(random.Next(LongestIdleSeconds));
    }

    /// <summary>Keys, locks, gun tunnels and pieces of the board are where the boosters and the cubes meet the rules.</summary>
    static bool IsIntricate(LevelController? level) => level != null
        && (level.BlockBoardController.Keys.Count > 0 || level.BlockBoardController.Pieces.Any()
            || level.GunBoardController.Columns.Any(column => column.Any(item => item is not Gun)));

    /// <summary>Guns wait in the columns, and not one of them can be sent out: the way on is a booster, or a key.</summary>
    static bool IsCornered(LevelController level) =>
        level.GunBoardController.Columns.Any(column => column.OfType<Gun>().Any())
        && !Bot.Choices(level).Exists(gun => gun.GunPosCurrent == GunPosCurrent.GUN_BOARD);

    Vector2 AnyPoint() => new(random.Next(Display.Width), random.Next(Display.Height));
}
