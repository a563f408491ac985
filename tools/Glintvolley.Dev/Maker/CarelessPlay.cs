namespace Glintvolley.Dev;

/// <summary>The measure of difficulty: what <see cref="CarelessStrategy"/> does in the game, done on the model.</summary>
public static class CarelessPlay
{
    const float SecondsPerTap = 0.22f;

    /// <summary>A gun that parks or moves up can't be tapped at once, and a tray takes as long to come back.</summary>
    const float SettlingSeconds = 0.22f;

    /// <summary>How often a parked gun is passed over because it is still sliding. Set to match the game's win rates.</summary>
    const float SlidingShare = 0.13f;

    const float LongestGame = 900;

    public static int Wins(PlayModel start, int games, Random dice) =>
        Enumerable.Range(0, games).Count(_ => Play(start.Clone(), dice));

    static bool Play(PlayModel play, Random dice)
    {
        List<int> choices = [];
        while (!play.IsWon && !play.IsLost && play.Now < LongestGame)
        {
            play.ListTappable(choices);
            if (choices.Count > 0)
            {
                play.Send(Choose(play, choices, dice));
                play.Advance(SecondsPerTap);
            }
            else if (play.IsFast || play.IsAtRest)
            {
                // Nothing can be sent until a lock opens, if one ever does.
                var before = play.GunsLeft;
                play.Settle();
                if (play.GunsLeft == before)
                    break;
            }
            else
            {
                play.AdvanceToNextChange();
                play.Advance(SettlingSeconds + dice.NextSingle() * SecondsPerTap);
            }
        }

        return play.IsWon;
    }

    static int Choose(PlayModel play, List<int> choices, Random dice)
    {
        var gun = dice.Pick(choices);
        return play.IsParked(gun) && dice.NextSingle() < SlidingShare ? dice.Pick(choices) : gun;
    }
}
