namespace Glintvolley.Game;

/// <summary>A place for a reward claim that no screen makes yet. It is a plain component, not a popup, and does nothing.</summary>
public sealed class PopupClaimRewards : Component;
