namespace Glintvolley.Dev;

/// <summary>The accounts that a change of the player's holdings moves, in the order in which <see cref="Goods"/> keeps them.</summary>
enum Account { Coins, Lives, Trays, Shuffles, Hands, SuperGuns }
