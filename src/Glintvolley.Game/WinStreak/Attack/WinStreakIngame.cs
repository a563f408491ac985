namespace Glintvolley.Game;

/// <summary>The streak's attack on one level: its cubes line up below the board, and jump onto it one after another.</summary>
public sealed class WinStreakIngame : Component
{
    const float tartgetPosOffset = 2.5f;
    const float delaySpawnCube = 1;
    const float delayThrowCube = 1;
    const float DelayAfterLineUp = 0.2f;
    const float DelayAfterThrows = 0.1f;
    const float DimAlpha = 0.7f;
    const float DimSeconds = 0.5f;

    /// <summary>Beyond the left edge of the broadest display.</summary>
    static readonly Vector3 spawnPos = new(-11, 0, -5);
    static readonly Vector3 targetPos = new(0, 0, -5);

    readonly List<CubeStreak> listCube = [];
    int cubesCompleted;
    GamePause? pause;

    public IReadOnlyList<CubeStreak> Cubes => listCube;

    /// <summary>The level waits on the attack, from the moment it is due until its last cube has struck.</summary>
    public bool IsAttacking => pause != null;

    /// <summary>Pauses the level and blocks every tap, until the attack is over.</summary>
    public void HoldLevel()
    {
        pause ??= GamePause.Begin();
        UIManager.Instance.UIBlock.SetActive(true);
    }

    public void DimBoard() => UIManager.Instance.FadeBlackBGTo(DimAlpha, DimSeconds);

    /// <summary>Starts the attack, with a cube for each landing point.</summary>
    public void SpawnAllCube(IReadOnlyList<Vector3> listCenters)
    {
        HoldLevel();
        listCube.Clear();
        foreach (var index in Enumerable.Range(0, listCenters.Count))
        {
            listCube.Add(CubeStreak.Template.Create(Object, spawnPos));
            listCube[index].index = index;
        }

        StartRoutine(IEAttack([.. listCenters]));
    }

    /// <summary>A level that is replaced in mid-attack leaves nothing dark or blocked behind.</summary>
    protected override void OnDisable()
    {
        if (pause == null || UIManager.Existing is not { IsRunning: true } ui)
            return;

        ui.FadeBlackBGTo(0, 0);
        ReleaseLevel();
    }

    IEnumerator<Wait> IEAttack(List<Vector3> listBlockTarget)
    {
        // The cube with the farthest to go comes first, so that none passes through another.
        var last = listCube.Count - 1;
        yield return ForAllCubes("move", index => delaySpawnCube * (last - index), (cube, done) =>
            cube.MoveTo(targetPos + Vector3.UnitX * ((cube.index - last / 2f) * tartgetPosOffset), done));
        yield return Wait.Seconds(DelayAfterLineUp);

        UIManager.Instance.FadeBlackBGTo(0, DimSeconds);
        yield return ForAllCubes("throw", index => delayThrowCube * index, (cube, done) =>
            cube.Throw(listBlockTarget[cube.index], done));

        Log.Info("All cubes have finished throwing!");
        yield return Wait.Seconds(DelayAfterThrows);

        ReleaseLevel();
    }

    /// <summary>Starts every cube on a step, each after its own delay. The wait is over when all have finished.</summary>
    Wait ForAllCubes(string step, Func<int, float> delayOf, Action<CubeStreak, Action> start)
    {
        cubesCompleted = 0;
        foreach (var cube in listCube)
        {
            WaitUlti.Wait(this, delayOf(cube.index), () => start(cube, () =>
                Log.Info($"Cube {cube.index} {step} complete. Progress: {++cubesCompleted}/{listCube.Count}")));
        }

        return Wait.Until(() => cubesCompleted == listCube.Count);
    }

    void ReleaseLevel()
    {
        pause?.End();
        pause = null;
        UIManager.Instance.UIBlock.SetActive(false);
    }
}
