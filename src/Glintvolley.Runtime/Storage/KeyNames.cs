namespace Glintvolley.Runtime;

/// <summary>Finds the key that a misspelt one was meant to be, for the files that people write by hand.</summary>
public static class KeyNames
{
    /// <summary>A key is taken for a slip of another when at most this many letters differ, and fewer than half.</summary>
    const int MostLettersAmiss = 3;

    /// <summary>The known key that a slip of the keyboard most likely turned into this one, if any.</summary>
    public static string? Nearest(string key, IReadOnlyCollection<string> known)
    {
        if (known.FirstOrDefault(name => string.Equals(name, key, StringComparison.OrdinalIgnoreCase)) is { } sameLetters)
            return sameLetters;
        if (known.Count == 0)
            return null;

        var (best, distance) = known.Select(name => (name, Distance(name.ToLowerInvariant(), key.ToLowerInvariant())))
            .MinBy(pair => pair.Item2);
        return distance <= MostLettersAmiss && distance * 2 < key.Length ? best : null;
    }

    /// <summary>How many letters must be put in, taken out or changed to make one text the other.</summary>
    static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[b.Length];
    }
}
