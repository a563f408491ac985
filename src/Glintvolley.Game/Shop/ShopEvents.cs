namespace Glintvolley.Game;

/// <summary>The starter pack has become owned.</summary>
public sealed class OnBuyStarterPack : BaseEvent;

/// <summary>The pack that removes ads has become owned.</summary>
public sealed class OnBuyNoAds : BaseEvent;

/// <summary>The store has sent its prices.</summary>
public sealed class OnPricesFetched : BaseEvent;
