namespace Glintvolley.Game;

/// <summary>
/// Flies a bullet and casts some rays out of sight, once in an installation, so that the first shot doesn't stutter.
/// </summary>
public sealed class PhysicPrewarm(Template<Bullet>? bullet) : Component
{
    const string keyPrf = "PhysicPrewarm";
    const int rays = 20;
    const float dist = 20;
    const float LifeSeconds = 5;
    const float RayOffset = 0.1f;

    static readonly LayerMask hitMask = LayerMask.Of(ConstantGame.Layer.BLOCK);

    protected override void OnFirstFrame()
    {
        if (StoredSettings.GetBool(keyPrf))
        {
            SetActive(false);
            return;
        }

        WaitUlti.Wait(this, LifeSeconds, () => SetActive(false));
        Log.Info("GetBool(keyPrf)");
        StoredSettings.SetBool(keyPrf, true);
        Physics.SyncColliders();
        if (bullet == null)
            return;

        bullet.Create(Object).Object.MoveLocalTo(Vector3.UnitX * dist, duration: 1);
        foreach (var direction in (Vector3[])[-Vector3.UnitY, Vector3.UnitY])
        {
            for (var i = 0; i < rays; i++)
                Physics.Raycast(Position + direction * RayOffset, direction, dist, hitMask, out _);
        }
    }
}
