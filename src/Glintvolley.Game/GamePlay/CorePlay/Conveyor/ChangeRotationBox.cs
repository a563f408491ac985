namespace Glintvolley.Game;

/// <summary>A corner of the conveyor: it turns each gun that comes by towards the board.</summary>
/// <param name="direction">The side that guns shoot at after the corner.</param>
/// <param name="directionNonFire">The way that they travel after it.</param>
public sealed class ChangeRotationBox(RotationDirection direction, RotationDirection directionNonFire) : Component
{
    protected override void OnTrigger(SceneObject other)
    {
        if (other.Tag != ConstantGame.Tag.GUN || other.Get<Gun>() is not { } gun)
            return;

        gun.Turn(direction, directionNonFire);
        gun.CurrentFireDir = direction;
    }
}
