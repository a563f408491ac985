namespace Glintvolley.Game;

/// <summary>
/// A booster's tutorial hands over to its button. It carries the gift that the button makes when the icon lands, the
/// booster, and the position that its icon flies in from.
/// </summary>
public sealed class OnForceTutBooster : BaseEvent<Action, BoosterType, Vector3>;
