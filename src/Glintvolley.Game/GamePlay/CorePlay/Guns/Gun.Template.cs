namespace Glintvolley.Game;

public sealed partial class Gun
{
    readonly TankModel model;
    readonly HiddenGun m_hiddenGun;
    readonly BoxCollider tapCollider;

    /// <summary>Enabled only on a tray, so that a jumping gun sets off no trigger.</summary>
    readonly TriggerBody body;

    Gun(SceneObject root)
    {
        root.Tag = ConstantGame.Tag.GUN;
        model = TankModel.Build(root);
        Anim = new(model.Animator);
        m_hiddenGun = model.BoneAnchor.AddChild("Hidden", TextOnBone).Add(new HiddenGun());
        ConnectedGunHandler = model.BoneAnchor.AddChild("Connection", Vector3.UnitY * RopeModel.AboveBone)
            .Add(new ConnectedGuns(this));
        tapCollider = root.Add(new BoxCollider(TankModel.Size, Vector3.UnitY * TankModel.Top / 2, ConstantGame.Layer.GUN));
        body = root.Add(new TriggerBody { Enabled = false });
    }

    public static Template<Gun> Template { get; } = new(root => new(root));

    public GunAnim Anim { get; }

    public SceneObject BulletSpawnPoint => model.Muzzle;

    /// <summary>The middle of what a tap can hit.</summary>
    public Vector3 TapPoint => tapCollider.Bounds.Center;
}
