namespace Glintvolley.Game;

// When blocks go without being shot, their bullets must go too.
public sealed partial class GunBoardController
{
    IEnumerable<TunnelController> Tunnels => listGunColumn.SelectMany(column => column).OfType<TunnelController>();

    /// <summary>
    /// Takes every gun of a colour out of the columns and the tunnels, and the level's own from wherever they are.
    /// </summary>
    public void RemoveGunByColor(ColorType colorType)
    {
        // From the back, so that a tunnel has lost the colour before it fills the place in front of it.
        foreach (var item in listGunColumn.SelectMany(Enumerable.Reverse).ToList())
        {
            if (item is TunnelController tunnel)
                tunnel.ClearColor(colorType);
            else if (item is Gun gun && gun.ColorTypeGun == colorType)
                RemoveGunAndShift(gun.ColumnIndex, RowOf(gun), gun);
        }

        foreach (var gun in dictGun.Values.Where(gun => gun.ColorTypeGun == colorType && !gun.IsDissappeared))
        {
            gun.RemoveAllConnection();
            gun.Disappear();
        }
    }

    /// <summary>
    /// Takes a bullet for each entry: from the columns' guns first, and then from the back of the tunnels' queues.
    /// </summary>
    public void RemoveBulletGunByColor(List<ColorType>? colorTypes)
    {
        if (colorTypes is not { Count: > 0 })
            return;

        var removal = new BulletRemoval(colorTypes);
        List<Gun> emptied = [];
        foreach (var gun in StandingGuns)
        {
            if (removal.TakeFrom(gun))
                emptied.Add(gun);
        }

        foreach (var tunnel in Tunnels.Where(tunnel => removal.IsAnyNeeded && tunnel.CurrentListGunData.Count > 0))
            tunnel.ReplaceQueue(removal.TakeFrom(tunnel));

        // Only now may columns shift: a gun that a tunnel let out any earlier would be seen by neither pass.
        foreach (var gun in Enumerable.Reverse(emptied))
            RemoveGunAndShift(gun.ColumnIndex, RowOf(gun), gun);
        removal.LogValidation();
    }
}
