namespace Analytics;

/// <summary>Queues a snapshot of the player as the analytics service's user properties.</summary>
public static class UserProperties
{
    public static void InitEvent() => Server.Get<OnUserPropertiesLog>().AddListener(LogUserPropertiesToQueue);

    static void LogUserPropertiesToQueue(UserPropertiesStruct player)
    {
        Queue("current_level", player.currentLevel);
        Queue("current_mode", player.mode);
        Queue("connection_type", player.connectType);
        Queue("experiment_tag", player.experimentTag);
        Queue("is_iap_user_n", player.isIapUser);
        Queue("iap_count_n", player.iapCount);
        Queue("win_streak_n", player.winStreak);
        Queue("lose_streak_n", player.loseStreak);
        Queue("balance_coin_n", player.balanceCoin);
        Queue("balance_heart_n", player.balanceHeart);
        Queue("balance_add_tray_n", player.balanceAddTray);
        Queue("balance_hand_n", player.balanceHand);
        Queue("balance_shuffle_n", player.balanceShuffle);
        Queue("balance_super_shoot_n", player.balanceSuperShoot);
        Queue("balance_revive_n", player.balanceRevive);
    }

    static void Queue<T>(string name, T value) => RemoteServicesManager.Instance.AddQueueProperty(name, $"{value}");
}
