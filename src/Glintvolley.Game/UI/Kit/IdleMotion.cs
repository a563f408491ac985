namespace Glintvolley.Game;

/// <summary>Keeps a decoration gently alive: turning, bobbing or breathing, on real time.</summary>
public sealed class IdleMotion : Component
{
    float time;
    float lift;

    public float DegreesPerSecond { get; init; }

    /// <summary>How far it rises and sinks.</summary>
    public float Bob { get; init; }

    /// <summary>By what fraction it swells and shrinks.</summary>
    public float Breath { get; init; }

    /// <summary>Seconds for one bob or breath.</summary>
    public float Period { get; init; } = 2;

    protected override void OnFrame()
    {
        time += Clock.Step;
        var wave = float.SinPi(2 * time / Period);
        if (DegreesPerSecond != 0)
        {
            var turn = Rotations.Euler(0, 0, DegreesPerSecond * Clock.Step);
            Object.LocalRotation = Quaternion.Normalize(Object.LocalRotation * turn);
        }

        if (Breath != 0)
            Object.LocalScale = new(1 + Breath * wave);

        Object.LocalPosition += Vector3.UnitY * (Bob * wave - lift);
        lift = Bob * wave;
    }
}
