namespace Glintvolley.Game;

/// <summary>The super gun's model, as its booster needs it: where its bullets start, and its muzzle effect.</summary>
public sealed class SuperGun(SceneObject spawnBulletPos, ParticleEffect? vfx = null) : Component
{
    public SceneObject SpawnBulletPos => spawnBulletPos;

    public void PlayVFX() => vfx?.Play();
}
