namespace Glintvolley.Game;

// How the guns look while the hand booster lets the player pick one.
public sealed partial class GunBoardController
{
    public bool IsAnyGunStanding => StandingGuns.Any();

    /// <summary>The guns, locks and tunnels that stand in the columns.</summary>
    public int GetGunCountInBoard() => listGunColumn.Sum(column => column.Count);

    public void OnHandBoosterShow() => ShowPickable(true);

    public void OnHandBoosterDone() => ShowPickable(false);

    /// <summary>Reaches every gun in play wherever it is, also one that a tunnel has let out.</summary>
    public void HighlightAllGun(bool enable)
    {
        foreach (var gun in Level.Object.GetAllBelow<Gun>().Where(gun => !gun.IsDissappeared).ToList())
            gun.EnableHighlight(enable);
    }

    void ShowPickable(bool enable)
    {
        HighlightAllGun(enable);
        foreach (var gun in StandingGuns)
            gun.SetIndex(gun.Index);
    }
}
