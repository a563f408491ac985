namespace Glintvolley.Game;

/// <summary>
/// The hand booster's helicopter. Its object moves over the ground; the model flies above it and leans into the way.
/// </summary>
public sealed class Helicopter : Component
{
    const float RotorDegreesPerSecond = 1150;
    const float LeanPerSpeed = 0.9f;
    const float GreatestLean = 20;
    const float SlowestTurningSpeed = 2;

    /// <summary>The share of the way to a new attitude that it covers in a frame.</summary>
    const float Agility = 0.16f;

    static readonly Vector3 HookAtRest = new(0, HelicopterModel.Altitude - 1.9f, 0);

    readonly HelicopterModel model;
    Vector3 lastPosition;
    Quaternion heading = Quaternion.Identity;

    Helicopter(SceneObject root) => model = HelicopterModel.Build(root);

    public static Template<Helicopter> Template { get; } = new(root => new(root));

    /// <summary>The gun that hangs on its hook.</summary>
    public SceneObject? Load { get; set; }

    protected override void OnEnable() => lastPosition = Position;

    // Late, so that the cable meets the gun where this frame's jump has left it.
    protected override void OnLateFrame()
    {
        if (Clock.DeltaTime == 0)
            return;

        var velocity = (Position - lastPosition) with { Y = 0 } / Clock.DeltaTime;
        lastPosition = Position;
        if (velocity.Length() > SlowestTurningSpeed)
            heading = Rotations.Facing(velocity);

        var lean = Rotations.Euler(Math.Min(velocity.Length() * LeanPerSpeed, GreatestLean), 0, 0);
        model.Craft.LocalRotation = Quaternion.Slerp(model.Craft.LocalRotation, heading * lean, Agility);
        model.TurnRotors((float)(Clock.Time * RotorDegreesPerSecond % 360));

        var hook = Vector3.Lerp(model.Hook.LocalPosition, HookAtRest, Agility);
        model.HangHook(Load == null ? hook : Object.ToLocal(Load.Position + Vector3.UnitY * TankModel.Top));
    }
}
