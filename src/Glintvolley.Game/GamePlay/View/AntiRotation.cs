namespace Glintvolley.Game;

/// <summary>Keeps the world rotation that its object was created with, however its parent turns.</summary>
public sealed class AntiRotation : Component
{
    Quaternion _initialWorldRot;

    protected override void OnCreate() => _initialWorldRot = Object.Rotation;

    protected override void OnLateFrame() => Object.Rotation = _initialWorldRot;
}
