namespace Glintvolley.Dev;

/// <summary>How a press is paid for: in coins, or by watching an ad.</summary>
enum Payment { Coins, Ad }

/// <summary>What a press offers, as its view shows it.</summary>
/// <param name="Press">The button and its view, as a finding names them.</param>
/// <param name="Price">The coins that it shows, for a press paid in coins.</param>
/// <param name="LivesToFull">It fills the lives up to the most, whatever they stand at.</param>
/// <param name="Revives">It goes on with the lost level.</param>
sealed record Offer(string Press, Payment Payment, int Price, Goods Goods, bool LivesToFull = false, bool Revives = false)
{
    public string Shows => Revives ? "a revive" : LivesToFull ? "lives to full" : $"{Goods}";
}
