namespace Glintvolley.Dev;

/// <summary>Drawing lots.</summary>
static class Choosing
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> items) => items[dice.Next(items.Count)];
}
