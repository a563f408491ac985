namespace Glintvolley.Dev;

// What the monkey does with the pointer and the keys. Moods come in spells: pure chance alone would never finish a level.
sealed partial class Monkey
{
    const int ShortestMoodSeconds = 5;
    const int LongestMoodSeconds = 60;
    const int FitSeconds = 2;
    const int StepsPerThought = 12;
    const int LongestIdleSeconds = 12;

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
            (wild ? 60 : 10, PressBooster),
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
            (armed is SuperGunBooster ? (Action)TapAnyBlock : TapAnyGun)();
        else if (game.AcceptsTaps && UIManager.Instance.CurrentScreen is InGameScreenUI)
            TapAsTheBot();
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

    void TapAnyBlock()
    {
        var board = game.Level.BlockBoardController;
        var (x, y) = (random.Next(board.Columns), random.Next(board.Rows));
        Note($"taps the cell ({x}, {y}), {game.BlockAt(x, y).ColorType}");
        game.TapCell(x, y);
    }

    void Tap(Gun gun)
    {
        Note($"taps {Situation.Describe(gun)}");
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

    Vector2 AnyPoint() => new(random.Next(Display.Width), random.Next(Display.Height));
}
