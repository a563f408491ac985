namespace Glintvolley.Game;

/// <summary>The camera over the level. Boosters and the win streak move it and shake it.</summary>
public sealed class GameCamera : SceneSingleton<GameCamera>
{
    const float PitchDegrees = 62;
    const float Distance = 40;
    const float shakeDuration = 0.5f;
    const float shakeStrength = 0.5f;
    const int vibrato = 20;

    /// <summary>At 9:21 this just clears the conveyor's rim.</summary>
    const float NarrowestSize = 15.4f;

    static readonly Vector3 LooksAt = new(0, 0, -2.9f);

    Tween? moveTween;
    float destinationZ;

    /// <summary>The camera with its fit to the display, and the tap input that looks through it.</summary>
    public static Template<GameCamera> Template { get; } = new(root =>
    {
        root.LocalRotation = Rotations.Euler(PitchDegrees, 0, 0);
        root.LocalPosition = LooksAt - root.Forward * Distance;
        var camera = root.Add(new Camera());
        root.Add(new AutoResponsiveCam(camera, NarrowestSize));
        root.Add(new UserInput(camera));
        return new() { RestPosition = root.LocalPosition };
    });

    /// <summary>Where the camera stands when nothing has moved it.</summary>
    public required Vector3 RestPosition { get; init; }

    /// <summary>Where the camera will stand once the move it makes now has ended.</summary>
    public Vector3 Destination => moveTween is { IsPlaying: true } ? Position with { Z = destinationZ } : Position;

    public void MoveZ(float z, float duration)
    {
        moveTween?.Kill();
        destinationZ = z;
        moveTween = Tween.To(Object, () => Position.Z, value => Position = Position with { Z = value }, z, duration);
    }

    /// <summary>Stops any move or shake, and is back in its place at once.</summary>
    public void ReturnToRest()
    {
        Tween.KillAll(Object);
        Object.LocalPosition = RestPosition;
    }

    /// <summary>Stops any move, shakes, and ends at the given position.</summary>
    public void Shake(Vector3 originalPos)
    {
        Tween.KillAll(Object);
        Object.Shake(new(shakeStrength), shakeDuration, vibrato).OnComplete(() => Object.LocalPosition = originalPos);
    }
}
