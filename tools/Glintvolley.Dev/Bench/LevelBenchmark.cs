namespace Glintvolley.Dev;

/// <summary>What the largest level costs: to start, to draw, to step with five guns firing, and to leave alone.</summary>
sealed class LevelBenchmark : IBenchmark
{
    const int LargestSide = 50, UsualSide = 20;
    const int FiringSteps = 200, IdleSteps = 600;
    const float SettleSeconds = 6;

    /// <summary>A run is over in some milliseconds, so it takes many before the compiler has optimised what they use.</summary>
    const int FiringWarmUps = 30, FiringRuns = 15;

    public void Measure(Bench bench)
    {
        var times = Enumerable.Range(0, FiringWarmUps + FiringRuns).Select(_ => FiringMs()).ToList();
        var firingMs = times.Skip(FiringWarmUps).Order().ElementAt(FiringRuns / 2);
        bench.Report("logicSpeed", FiringSteps * Clock.Step * 1000 / firingMs);

        using (var game = FiveGunsFiring())
            bench.Report("levelFrameMs", bench.FrameMs(() => game.Host.Step()));

        using (var game = Idle(UsualSide))
            bench.Report("idleStepUs20", IdleStepUs(game));

        using (var game = Idle(LargestSide))
        {
            bench.Report("idleStepUs50", IdleStepUs(game));
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step(IdleSteps);
            bench.Report("idleBytesPerStep", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleSteps);
            bench.Report("levelStartMs", Bench.MedianMs(() => Restart(game)));
        }
    }

    /// <summary>The first five guns have the colour of the outer ring, and more bullets than a lap can use.</summary>
    static LevelConfig Level(int side) => SampleLevels.Rings(side, side, thickness: 7, bulletsPerGun: 220);

    static GameDriver FiveGunsFiring()
    {
        var game = new GameDriver();
        game.Enter(Level(LargestSide));
        foreach (var column in (int[])[0, 1, 2, 3, 0])
        {
            game.Tap(game.FrontGun(column));
            game.Run(seconds: 0.2f);
        }

        game.RunUntil(() => game.Level.ConveyorController.GetMovingTrayCount() == 5);
        return game;
    }

    static double FiringMs()
    {
        using var game = FiveGunsFiring();
        return Bench.MedianMs(() => game.Host.Step(FiringSteps), runs: 1, warmUps: 0);
    }

    static GameDriver Idle(int side)
    {
        var game = new GameDriver();
        game.Enter(SampleLevels.Rings(side, side));
        game.Run(SettleSeconds);
        return game;
    }

    static double IdleStepUs(GameDriver game) => Bench.MedianMs(() => game.Host.Step(IdleSteps), warmUps: 20) * 1000 / IdleSteps;

    /// <summary>The step is counted too: it files the new colliders and frees the level before.</summary>
    static void Restart(GameDriver game)
    {
        LevelManager.Instance.StartCurrentLevel();
        game.Host.Step();
    }
}
