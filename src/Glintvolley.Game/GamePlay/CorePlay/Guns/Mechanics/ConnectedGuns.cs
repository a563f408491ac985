namespace Glintvolley.Game;

/// <summary>A gun's direct links to others, and its ropes. Of two linked guns, the one that linked first owns the rope.</summary>
public sealed class ConnectedGuns(Gun m_selfGun) : Component
{
    /// <summary>By the partner's id.</summary>
    readonly Dictionary<int, RopeConnectOther> dictRope = [];
    MeshRenderer? m_ropeSelfConnect;

    public List<Gun> ListGun { get; } = [];

    /// <summary>Where ropes are tied to this gun.</summary>
    public SceneObject ConnectionPoint => Object;

    /// <summary>Every gun of the board must exist by now.</summary>
    public void Init()
    {
        m_ropeSelfConnect = ConnectedGunsRenderer.Template.Create(Object).Connector;
        m_ropeSelfConnect.Material = m_selfGun.ShownMaterial;
        m_selfGun.OnHiddenResolved += OnSeflGunHiddenResolved;

        var level = Object.GetInParents<LevelController>()!;
        foreach (var id in m_selfGun.GunData.gunConnect.Distinct())
        {
            var partner = level.GunBoardController.GetGunByID(id);
            ListGun.Add(partner);
            if (partner != m_selfGun && !partner.ConnectedGunHandler.HasConnected(m_selfGun.ID_GUN))
                (dictRope[id] = RopeConnectOther.Template.Create(level.Object)).Init(m_selfGun, partner);
        }
    }

    /// <summary>The rope between the two hangs from this end.</summary>
    public bool HasConnected(int id) => dictRope.ContainsKey(id);

    public void RemoveConnection(Gun gun)
    {
        if (ListGun.Remove(gun) && dictRope.Remove(gun.ID_GUN, out var rope))
            rope.Object.Destroy();
        m_ropeSelfConnect?.Enabled = ListGun.Count > 0;
    }

    public void ClearConnection()
    {
        ListGun.Clear();
        DestroyRopes();
        m_ropeSelfConnect?.Enabled = false;
    }

    protected override void OnDisable() => DestroyRopes();

    void OnSeflGunHiddenResolved() => m_ropeSelfConnect?.Material = m_selfGun.ShownMaterial;

    void DestroyRopes()
    {
        foreach (var rope in dictRope.Values)
            rope.Object.Destroy();
        dictRope.Clear();
    }
}
