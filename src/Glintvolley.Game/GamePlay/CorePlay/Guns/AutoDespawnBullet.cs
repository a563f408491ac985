namespace Glintvolley.Game;

/// <summary>Returns the bullet on its object to the pool if it has not hit anything in good time.</summary>
public sealed class AutoDespawnBullet(float normalDuration) : Component
{
    float age;

    protected override void OnEnable() => age = 0;

    protected override void OnFrame()
    {
        if ((age += Clock.DeltaTime) >= normalDuration)
            Object.Get<Bullet>()?.Despawn();
    }
}
