namespace Glintvolley.Levels;

/// <summary>Maps level numbers past the last built-in level back onto built-in ones, starting further on in each round.</summary>
public static class LevelLooper
{
    /// <summary>The stride that the game loops by.</summary>
    public const int Stride = 70;

    /// <summary>The level from 1 to <paramref name="N"/> that is played as level <paramref name="L"/>.</summary>
    /// <param name="L">The level number.</param>
    /// <param name="N">The number of built-in levels.</param>
    /// <param name="K">The places by which each round is rotated against the one before.</param>
    public static int GetLoopBaseLevelId(int L, int N, int K)
    {
        if (N < 1)
            throw new ArgumentOutOfRangeException(nameof(N), "N must be > 0.");
        if (L < 1)
            throw new ArgumentOutOfRangeException(nameof(L), "L must be > 0.");

        var (round, place) = Math.DivRem(L - 1, N);
        return Mod(place + (long)StrideWithin(K, N) * round, N) + 1;
    }

    /// <summary>The stride nearest to <paramref name="K"/> with which the rounds start at every level in turn.</summary>
    public static int AdjustKToCoprime(int K, int N)
    {
        if (N <= 1)
            return 1;

        long start = StrideWithin(K, N);
        for (var distance = 0; distance < N; distance++)
        {
            foreach (var candidate in (int[])[StrideWithin(start + distance, N), StrideWithin(start - distance, N)])
            {
                if (Gcd(candidate, N) == 1)
                    return candidate;
            }
        }

        return 1;
    }

    internal static int Mod(long a, int m) => (int)((a % m + m) % m);

    internal static int Gcd(int a, int b) => b == 0 ? Math.Abs(a) : Gcd(b, a % b);

    static int StrideWithin(long stride, int levelCount) => Math.Max(Mod(stride, levelCount), 1);
}
