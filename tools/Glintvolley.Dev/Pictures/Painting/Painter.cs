namespace Glintvolley.Dev;

/// <summary>Makes the seeded choices for one board, and keeps the colours it hands out easy to tell apart.</summary>
sealed class Painter(int seed)
{
    readonly Random random = new(seed);
    readonly List<ColorType> used = [];

    /// <summary>A whole number from min to max, both included.</summary>
    public int Between(int min, int max) => random.Next(min, Math.Max(min, max) + 1);

    public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    public bool OneIn(int cases) => random.Next(cases) == 0;

    public T Pick<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        random.Shuffle(array);
        return array;
    }

    /// <summary>Notes the colours of something that was painted elsewhere.</summary>
    public void Adopt(Canvas canvas) => used.AddRange(canvas.Colors.Distinct().Except(used).ToList());

    /// <summary>The first choice that suits the board's colours so far, which it may repeat; None when none does.</summary>
    public ColorType First(params IEnumerable<ColorType> choices)
    {
        var color = choices.FirstOrDefault(choice => !used.Any(other => Contrast.Confusable(choice, other)), ColorType.None);
        if (color != ColorType.None && !used.Contains(color))
            used.Add(color);
        return color;
    }

    /// <summary>Any of the choices that suits the board and is not on it yet; None when there is none.</summary>
    public ColorType Fresh(params IEnumerable<ColorType> choices) => First(Shuffled(choices.Except(used)));
}
