/*
 * Builds the rope's straight form, its arch and the clasp at its middle, all hidden until the late
 * frame picks a form. That step lays the chosen form between the two guns' current ends, then Show
 * turns the other one off. Both forms are split at the middle, so each half can wear its own gun's
 * material.
 */
namespace Glintvolley.Game;

public sealed partial class RopeConnectOther
{
    /// <summary>
    /// Seen from above, an arch along a column would lie over the counts of its guns; it swings out this far instead.
    /// </summary>
    const float SwingOut = 1.05f;

    readonly SceneObject m_mainRope;
    readonly SceneObject arch;
    readonly SceneObject clasp;
    readonly MeshRenderer straightMain;
    readonly MeshRenderer straightOther;
    readonly MeshRenderer m_ropeStickMain;
    readonly MeshRenderer m_ropeStickOther;

    RopeConnectOther(SceneObject root)
    {
        m_mainRope = root.AddChild("Straight", active: false);
        straightMain = m_mainRope.AddMesh("Main", RopeModel.StraightHalf, null);
        straightOther = m_mainRope.AddMesh("Other", RopeModel.StraightHalf, null, Vector3.UnitZ / 2);
        arch = root.AddChild("Arch", active: false);
        m_ropeStickMain = arch.AddMesh("Main", null, null);
        m_ropeStickOther = arch.AddMesh("Other", null, null);
        clasp = root.AddMesh("Clasp", RopeModel.Clasp, LevelLook.Painted).Object.Hidden();
    }

    public static Template<RopeConnectOther> Template { get; } = new(root => new(root));

    /// <summary>
    /// Init calls this for the first coat, and a reveal calls it again. Both forms are painted, as
    /// either may be shown later.
    /// </summary>
    void OnMainGunHiddenResolved() => straightMain.Material = m_ropeStickMain.Material = mainGun.ShownMaterial;

    void OnConnectedHiddenResolve() => straightOther.Material = m_ropeStickOther.Material = connectedGun.ShownMaterial;

    void Show(SceneObject? form)
    {
        m_mainRope.SetActive(form == m_mainRope);
        arch.SetActive(form == arch);
        clasp.SetActive(form != null);
    }

    void LayStraight(Vector3 from, Vector3 to)
    {
        (m_mainRope.Position, clasp.Position) = (from, (from + to) / 2);
        m_mainRope.Rotation = clasp.Rotation = Rotations.Facing(to - from);
        // Only Z is stretched to the gap, which also carries the second half along: over a gap of
        // 3, its offset of 0.5 becomes 1.5.
        m_mainRope.LocalScale = new(StraightThickness, StraightThickness, Vector3.Distance(from, to));
    }

    /// <summary>
    /// Takes ends local to the rope, unlike LayStraight, which takes world positions.
    /// </summary>
    void LayArch(Vector3 from, Vector3 to, float height)
    {
        var swing = mainGun.ColumnIndex == connectedGun.ColumnIndex ? Vector3.UnitX * SwingOut : default;
        // Within one column both ends bend towards +X, by 1.05. Otherwise the rope leaves on the
        // side facing the partner and arrives from the opposite side, so the two tangents are
        // mirrored.
        var outOfFlank = Vector3.UnitX * (swing == default ? Math.Sign(to.X - from.X) : 1) * SwingOut;
        var along = (to - from) / 4;
        m_ropePath[0] = new(from, TangentOut: outOfFlank);
        m_ropePath[1] = new((from + to) / 2 + Vector3.UnitY * height + swing, -along, along);
        m_ropePath[2] = new(to, TangentIn: swing == default ? -outOfFlank : outOfFlank);
        m_ropeStickOther.Mesh = RopeModel.Arch(m_ropePath, 0.5f, 1);
        m_ropeStickMain.Mesh = RopeModel.Arch(m_ropePath, 0, 0.5f);
        (clasp.LocalPosition, clasp.LocalRotation) =
            (m_ropePath.PositionAt(0.5f), Rotations.Facing(m_ropePath.DirectionAt(0.5f)));
    }
}
