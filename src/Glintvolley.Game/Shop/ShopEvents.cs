namespace Glintvolley.Game;

/// <summary>The starter pack has become owned.</summary>
public sealed class OnBuyStarterPack : BaseEvent;

/// <summary>The pack that removes ads has been bought from its popup.</summary>
public sealed class OnBuyNoAds : BaseEvent;
