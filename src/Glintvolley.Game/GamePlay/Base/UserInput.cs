/*
 * While the game is in its Playing state, a press that did not land on the interface becomes a
 * camera ray, which is tried first on guns that are not on the conveyor and then on locks.
 */
namespace Glintvolley.Game;

/// <summary>Turns the player's presses during a level into taps on guns.</summary>
public sealed class UserInput(Camera _camera) : Component
{
    static readonly LayerMask _gunLayerMask = LayerMask.Of(ConstantGame.Layer.GUN);

    public static bool IsPointerOverUI() => Input.PressWasOverUI;

    public void HandleInput()
    {
        if (Input.PointerWentDown && !IsPointerOverUI())
            DetectAndTapGun(Input.PressPosition);
    }

    public void DetectAndTapGun(Vector2 screenPosition)
    {
        var ray = _camera.RayThrough(screenPosition);
        if (FirstHit<Gun>(ray, _gunLayerMask) is { GunPosCurrent: not GunPosCurrent.CONVEYOR } gun)
        {
            HapticManager.Instance.Haptic();
            // The haptic has played by now, and returning here also keeps the press from reaching
            // a lock.
            if (BoosterManager.BlocksGunTaps)
                return;

            gun.OnGunTouch(isBooster: false);
            LevelPlayEvent.OnGunClick?.Invoke(gun);
        }

        // With every layer in the mask, a lock is tapped only if its collider is the first that
        // the ray meets.
        FirstHit<LockObject>(ray, LayerMask.All)?.OnTap();
    }

    /// <summary>The T that owns the first collider along a ray, if one does.</summary>
    public static T? FirstHit<T>(Ray ray, LayerMask mask) where T : Component =>
        Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, mask, out var hit)
            ? hit.Collider.Object.GetInParents<T>()
            : null;

    protected override void OnFrame()
    {
        if (GameManager.GameState == GameState.Playing)
            HandleInput();
    }
}
