namespace Glintvolley.Game;

/// <summary>
/// The rope between two chained guns, each half in the colour of its gun. It is straight between neighbours, and arches over
/// whatever stands between two guns in their columns.
/// </summary>
public sealed partial class RopeConnectOther : Component
{
    const float m_heightMidKnot = 1;
    const float HighestArch = 3;
    const float m_distanceUpdateCurveRope = 0.1f;
    const float StraightThickness = 2.5f;

    /// <summary>Guns further back than this are out of sight, unless the hand booster has moved the camera.</summary>
    const int DeepestVisibleRow = 3;

    readonly SplinePath m_ropePath = new(new Knot[3]);
    Gun mainGun = null!;
    Gun connectedGun = null!;

    public bool IsArched => arch.ActiveSelf;

    Vector3 MainEnd => mainGun.ConnectedGunHandler.ConnectionPoint.Position;

    Vector3 ConnectedEnd => connectedGun.ConnectedGunHandler.ConnectionPoint.Position;

    public void Init(Gun mainGun, Gun connectedGun)
    {
        (this.mainGun, this.connectedGun) = (mainGun, connectedGun);
        mainGun.OnHiddenResolved += OnMainGunHiddenResolved;
        connectedGun.OnHiddenResolved += OnConnectedHiddenResolve;
        OnMainGunHiddenResolved();
        OnConnectedHiddenResolve();
    }

    /// <summary>Rebuilds the arch, but only when it can be seen and one of its ends has drifted.</summary>
    public void UpdateSplineKnots()
    {
        if (Math.Min(mainGun.Index, connectedGun.Index) > DeepestVisibleRow && !BoosterManager.IsHandRunning)
            return;
        var (from, to) = (Object.ToLocal(MainEnd), Object.ToLocal(ConnectedEnd));
        if (IsArched && Vector3.Distance(m_ropePath[0].Position, from) < m_distanceUpdateCurveRope
            && Vector3.Distance(m_ropePath[2].Position, to) < m_distanceUpdateCurveRope)
        {
            return;
        }

        var height = Math.Clamp(m_heightMidKnot * Math.Abs(mainGun.Index - connectedGun.Index) / 2, m_heightMidKnot, HighestArch);
        LayArch(from, to, height);
        Show(arch);
    }

    // Late, so that it meets the guns where this frame's moves have left them.
    protected override void OnLateFrame()
    {
        if (mainGun.IsDissappeared || connectedGun.IsDissappeared)
        {
            Show(null);
        }
        else if (mainGun.GunPosCurrent == GunPosCurrent.GUN_BOARD
            && (Math.Abs(mainGun.Index - connectedGun.Index) > 1 || mainGun.ColumnIndex == connectedGun.ColumnIndex))
        {
            UpdateSplineKnots();
        }
        else
        {
            LayStraight(MainEnd, ConnectedEnd);
            Show(m_mainRope);
        }
    }
}
