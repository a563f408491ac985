namespace Analytics;

/// <summary>A snapshot of the player as named properties, for the analytics service and for the collector.</summary>
public static class UserProperties
{
    public static void InitEvent() => Server.Get<OnUserPropertiesLog>().AddListener(LogUserPropertiesToQueue);

    /// <summary>Sets the player's present properties in an event for the collector, over any of the same name.</summary>
    public static void AddPropertyToEvent(IDictionary<string, object?> evt)
    {
        foreach (var (name, value) in PropertiesOf(AnalyticUtils.GetCurrentUserProperty()))
            evt[name] = value;
    }

    static void LogUserPropertiesToQueue(UserPropertiesStruct player)
    {
        foreach (var (name, value) in PropertiesOf(player))
            RemoteServicesManager.Instance.AddQueueProperty(name, $"{value}");
    }

    static (string Name, object Value)[] PropertiesOf(UserPropertiesStruct player) =>
    [
        ("current_level", player.currentLevel),
        ("current_mode", player.mode),
        ("connection_type", player.connectType),
        ("experiment_tag", player.experimentTag),
        ("is_iap_user_n", player.isIapUser),
        ("iap_count_n", player.iapCount),
        ("win_streak_n", player.winStreak),
        ("lose_streak_n", player.loseStreak),
        ("balance_coin_n", player.balanceCoin),
        ("balance_heart_n", player.balanceHeart),
        ("balance_add_tray_n", player.balanceAddTray),
        ("balance_hand_n", player.balanceHand),
        ("balance_shuffle_n", player.balanceShuffle),
        ("balance_super_shoot_n", player.balanceSuperShoot),
        ("balance_revive_n", player.balanceRevive),
    ];
}
