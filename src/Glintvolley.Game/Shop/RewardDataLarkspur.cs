/*
 * Turns a reward's kind and quantity into one change of the player's data. Gold and lives go
 * straight to UserDataManager, while boosters go through AddBooster, which also refreshes their
 * button if there is one. A kind without a case, such as REMOVE_ADS, changes nothing here.
 */
namespace Glintvolley.Game;

/// <summary>The reward of every pack and payout. Its claim reports nothing: the grant reports the whole list.</summary>
public sealed class RewardDataLarkspur : RewardData
{
    public override void Claim()
    {
        const string Silent = UserDataManager.Unreported;
        switch (type)
        {
            case ItemType.GOLD:
                UserDataManager.AddGold(quantity, Silent);
                break;
            case ItemType.INFINITY_LIVES:
                // The product is a long, so it can't wrap: 3600 s gives 3,600,000 ms, and anything
                // above 2,147,483 s is held at the largest int.
                var milliseconds = int.CreateSaturating(quantity * TimeSpan.MillisecondsPerSecond);
                UserDataManager.AddHeart(milliseconds, Silent, animate: true, UserDataManager.InfiniteLivesKind, Silent);
                break;
            case ItemType.BOOSTER_1:
                AddBooster(BoosterType.ADD_DISC);
                break;
            case ItemType.BOOSTER_2:
                AddBooster(BoosterType.HAND_TOUCH);
                break;
            case ItemType.BOOSTER_3:
                AddBooster(BoosterType.SHUFFLE_GUN);
                break;
            case ItemType.BOOSTER_4:
                AddBooster(BoosterType.SUPER_GUN);
                break;
        }
    }

    void AddBooster(BoosterType booster)
    {
        UserDataManager.AddBooster(booster, quantity);
        BoosterManager.Existing?.GetBoosterByType(booster)?.UpdateVisualBooster();
    }
}
