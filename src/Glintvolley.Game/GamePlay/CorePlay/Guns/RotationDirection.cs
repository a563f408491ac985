namespace Glintvolley.Game;

/// <summary>A direction on the ground as the player sees it: Up is away from the player.</summary>
public enum RotationDirection { Up = 0, Down = 1, Left = 2, Right = 3 }

/// <summary>What each <see cref="RotationDirection"/> means in the world.</summary>
public static class RotationDirections
{
    public static Vector3 GetFireDirection(this RotationDirection direction) => direction switch
    {
        RotationDirection.Up => Vector3.UnitZ,
        RotationDirection.Down => -Vector3.UnitZ,
        RotationDirection.Left => -Vector3.UnitX,
        RotationDirection.Right => Vector3.UnitX,
        _ => Vector3.Zero,
    };

    public static Quaternion GetTurnDirection(this RotationDirection direction) => Rotations.Facing(direction.GetFireDirection());

    public static bool IsSideways(this RotationDirection direction) =>
        direction is RotationDirection.Left or RotationDirection.Right;
}
