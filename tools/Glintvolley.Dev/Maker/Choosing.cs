/*
 * Picks from a list, evenly or by weight; an empty list throws.
 */
namespace Glintvolley.Dev;

/// <summary>Drawing lots.</summary>
static class Choosing
{
    public static T Pick<T>(this Random dice, params IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    public static T PickByWeight<T>(this Random dice, params IReadOnlyList<(int Weight, T Item)> items)
    {
        var left = dice.Next(items.Sum(entry => entry.Weight));
        // With weights 1 and 3, a draw of 0 takes the first item, 1 to 3 the second.
        return items.First(entry => (left -= entry.Weight) < 0).Item;
    }

    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;
}
