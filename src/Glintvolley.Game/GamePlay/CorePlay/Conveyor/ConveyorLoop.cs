namespace Glintvolley.Game;

/// <summary>The shape of the conveyor: a rounded rectangle, ridden anticlockwise from its near left corner.</summary>
public static class ConveyorLoop
{
    const float CornerRadius = ConveyorModel.CornerRadius;

    /// <summary>Just clear of the last bend.</summary>
    const float StartX = -4.31f;

    /// <summary>The handle length, in radii, with which a cubic curve comes nearest to a quarter circle.</summary>
    const float CircleHandle = 0.5523f;

    static readonly float HalfWidth = ConveyorModel.LoopSize.X / 2;
    static readonly float NearZ = ConveyorModel.Centre.Z - ConveyorModel.LoopSize.Y / 2;
    static readonly float FarZ = NearZ + ConveyorModel.LoopSize.Y;

    /// <summary>In the order of travel.</summary>
    public static IReadOnlyList<Corner> Corners { get; } =
    [
        new(new(HalfWidth, 0, NearZ), RotationDirection.Right, RotationDirection.Up, RotationDirection.Left),
        new(new(HalfWidth, 0, FarZ), RotationDirection.Up, RotationDirection.Left, RotationDirection.Down),
        new(new(-HalfWidth, 0, FarZ), RotationDirection.Left, RotationDirection.Down, RotationDirection.Right),
        new(new(-HalfWidth, 0, NearZ), RotationDirection.Down, RotationDirection.Right, RotationDirection.Up),
    ];

    public static SplinePath Path { get; } = new([new(new(StartX, 0, NearZ)), .. Corners.SelectMany(KnotsOf)], closed: true);

    static Knot[] KnotsOf(Corner corner)
    {
        var (before, after) = (corner.Before.GetFireDirection() * CornerRadius, corner.After.GetFireDirection() * CornerRadius);
        return [new(corner.Point - before, TangentOut: before * CircleHandle), new(corner.Point + after, -after * CircleHandle)];
    }

    /// <summary>
    /// Where two sides would meet without the bend, the ways of travel before and after, and the side to fire at.
    /// </summary>
    public sealed record Corner(Vector3 Point, RotationDirection Before, RotationDirection After, RotationDirection Fire);
}
