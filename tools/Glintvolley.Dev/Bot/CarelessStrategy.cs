namespace Glintvolley.Dev;

/// <summary>Taps any gun that may leave, at random. It has its own dice, so that it leaves the game's alone.</summary>
public sealed class CarelessStrategy(int seed) : IStrategy
{
    readonly Random random = new(seed);

    public Gun? Choose(LevelController level, IReadOnlyList<Gun> choices) => choices[random.Next(choices.Count)];
}
