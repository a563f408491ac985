namespace Glintvolley.Dev;

/// <summary>One derivation of the key of the level files.</summary>
sealed class KeyDerivationBenchmark : IBenchmark
{
    public void Measure(Bench bench)
    {
        var (phrase, salt) = (AppSettings.Get("levelPassPhrase"), Vexil.FixedSalt);
        bench.Report("keyDerivationMs", Bench.MedianMs(() => Vexil.DeriveKey(phrase, salt)));
    }
}
