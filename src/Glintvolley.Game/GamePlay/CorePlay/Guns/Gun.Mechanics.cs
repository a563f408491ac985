namespace Glintvolley.Game;

// Hidden guns, and the making and cutting of chains.
public sealed partial class Gun
{
    /// <summary>A hidden gun has shown its colour.</summary>
    public event Action? OnHiddenResolved;

    public ConnectedGuns ConnectedGunHandler { get; }

    /// <summary>The player cannot see its colour or its count yet.</summary>
    public bool LooksHidden => GunData.isHidden && !m_hiddenGun.IsResolved;

    /// <summary>The paint that the player sees, for whatever is tied to the gun.</summary>
    public Material? ShownMaterial => LooksHidden ? LevelLook.HiddenGun : ListMaterialByColor.Guns.GetMaterial(ColorTypeGun);

    public override void UpdateWhenColumnChange() => UpdateMechanics();

    /// <summary>Finds the guns that the record chains this one to, and ties the ropes. They must all have been built.</summary>
    public void InitMechanicConnectedGuns()
    {
        if (GunData.gunConnect.Count > 0)
            ConnectedGunHandler.Init();
    }

    public void UpdateMechanics()
    {
        if (IsFrontRow)
            ForceHiddenResolve();
    }

    public void ForceResoveHidden() => ForceHiddenResolve();

    /// <summary>Reveals a hidden gun wherever it is.</summary>
    public void ForceHiddenResolve()
    {
        if (!LooksHidden)
            return;
        m_hiddenGun.Resolve();
        UpdateVisuals();
        EnableTextBulletCount(true);
        OnHiddenResolved?.Invoke();
    }

    public void RemoveConnection(Gun gunn)
    {
        AllConnectedGuns.Remove(gunn);
        ConnectedGunHandler.RemoveConnection(gunn);
        if (!IsConnectedGroup())
            AllConnectedGuns = [this];
    }

    /// <summary>Cuts the gun out of its group. What is left of the group disappears if it has no bullets.</summary>
    public void RemoveAllConnection()
    {
        var others = AllConnectedGuns.FindAll(member => member != this);
        others.ForEach(member => member.RemoveConnection(this));
        AllConnectedGuns = [];
        ConnectedGunHandler.ClearConnection();

        // A cut may split a chain, and neither piece must wait for the other's bullets.
        others.ForEach(member => member.GetConnectedCountAll([[.. others]]));
        others.ForEach(static member => member.CheckDisappear());
    }

    void InitMechanics()
    {
        if (!GunData.isHidden)
            return;
        EnableTextBulletCount(false);
        m_hiddenGun.Init(this, model.Painted);
    }
}
