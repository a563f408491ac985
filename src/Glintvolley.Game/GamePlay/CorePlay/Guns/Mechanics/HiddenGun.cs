namespace Glintvolley.Game;

/// <summary>Keeps a gun's colour and count from the player until it is revealed. It sits on top of the gun's body.</summary>
public sealed class HiddenGun : Component
{
    HiddenGunRenderer? hiddenGunRenderer;
    Gun? gunController;

    /// <summary>The gun was hidden, and has been revealed.</summary>
    public bool IsResolved { get; private set; }

    public void Init(Gun gun, List<MeshRenderer> listMeshRenderer)
    {
        gunController = gun;
        hiddenGunRenderer = (HiddenGunRenderer)MechanicsReferences.listMechanicRenderer[MechanicNames.Hidden].Create(Object);
        hiddenGunRenderer.Init(listMeshRenderer);
    }

    public void Resolve()
    {
        if (IsResolved || gunController == null)
            return;
        IsResolved = true;
        LevelEffects.Pop(gunController.Position, LevelLook.ColorOf(gunController.ColorTypeGun));
        AudioManager.Instance.PlayOneShot(Sounds.Reveal);
        hiddenGunRenderer?.Resolve();
    }
}
