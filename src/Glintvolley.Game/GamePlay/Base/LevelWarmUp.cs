namespace Glintvolley.Game;

/// <summary>
/// Readies what the first level needs while the first loading bar fills, one piece in each frame. The level key and the
/// decoder are warm by then, because the session reads the current level's difficulty as it is created.
/// </summary>
public sealed class LevelWarmUp : Component
{
    protected override void OnFirstFrame() => StartRoutine(IEWarmUp());

    /// <summary>A copy that is never activated makes its meshes and materials, and takes no part in the game.</summary>
    void Rehearse<T>(Template<T> template) where T : Component => template.Create(Object, active: false).Object.Destroy();

    IEnumerator<Wait> IEWarmUp()
    {
        Action[] steps =
        [
            () => _ = ColorReference.Instance,
            () => Rehearse(LevelController.Template),
            () => Rehearse(NormalBlock.Template),
            () => Rehearse(Gun.Template),
            () => Rehearse(TrayItem.Template),
            () => Rehearse(ShooterSlot.Template),
        ];
        foreach (var step in steps)
        {
            yield return Wait.NextFrame;

            step();
        }
    }
}
