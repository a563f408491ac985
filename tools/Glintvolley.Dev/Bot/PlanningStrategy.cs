namespace Glintvolley.Dev;

/// <summary>Plays to win: before each tap it reads the live level into a model, and asks the <see cref="Planner"/>.</summary>
public sealed class PlanningStrategy : IStrategy
{
    readonly Planner planner = new();
    PlayModel? start;

    public Gun? Choose(LevelController level, IReadOnlyList<Gun> choices)
    {
        // The tutorial leaves no choice.
        if (level.IsPlayingTutLevel1)
            return choices[0];

        // The model takes every reserved block for hit, so a gun that parked with shots to make goes straight back.
        if (choices.FirstOrDefault(gun => gun.HasTarget) is { } late)
            return late;

        var now = (start ??= new(level.GameLevelData)).AsIn(level);

        // The gun may still be stepping forward, and is then worth the wait.
        return planner.Choose(now) is { } move ? choices.FirstOrDefault(gun => now.IsInChain(gun.GunData, move)) : null;
    }
}
