/*
 * Settles how many bullets each gun or tunnel gives towards a list of colours, in which every
 * entry stands for one bullet. Both TakeFrom methods go through Take, which adds to one shared
 * tally, so whoever is offered first pays first. A gun loses its bullets at once, whereas a tunnel
 * is left as it was and the caller gets the reduced queue. The tallies are never reset, so each
 * round needs its own instance.
 */
namespace Glintvolley.Game;

/// <summary>One round of taking bullets off guns and tunnels: what is still needed of each colour, and who gave what.</summary>
public sealed partial class BulletRemoval(List<ColorType> colorTypes)
{
    readonly OrderedDictionary<ColorType, int> requestedColors = new(colorTypes.CountBy(color => color));
    readonly Dictionary<ColorType, int> removedByColor = [];
    readonly List<(Gun Gun, int Taken)> gunBulletTracker = [];
    readonly List<(string Name, ColorType Color, int Taken)> tunnelRemovalLogs = [];

    public bool IsAnyNeeded => requestedColors.Keys.Any(color => Need(color) > 0);

    /// <returns>True when that has left the gun empty.</returns>
    public bool TakeFrom(Gun gun)
    {
        var taken = Take(gun.ColorTypeGun, gun.BulletCountGun);
        // A gun that was empty beforehand also ends here, and so yields false.
        if (taken == 0)
            return false;

        gun.RemoveBullet(taken);
        gunBulletTracker.Add((gun, taken));
        return gun.BulletCountGun == 0;
    }

    /// <returns>The queue that is left. Its records are copies, because the tunnel's own belong to the level.</returns>
    public List<GunConfig> TakeFrom(TunnelController tunnel)
    {
        var name = tunnel.Object.Name;
        var queue = tunnel.CurrentListGunData.ConvertAll(static gun => gun.Clone());
        Log.Info($"Tunnel {name}: Created runtime copy with {queue.Count} configs");

        OrderedDictionary<ColorType, int> tally = [];
        // Starting from the back spares the head of the queue: with 30 needed and two guns of 20,
        // the last gives 20 and the first 10.
        foreach (var (index, gun) in queue.Index().Reverse())
        {
            var (before, taken) = (gun.bulletNumber, Take(gun.colorType, gun.bulletNumber));
            if (taken == 0)
                continue;

            gun.bulletNumber -= taken;
            tally[gun.colorType] = tally.GetValueOrDefault(gun.colorType) + taken;
            Log.Info($"Tunnel {name} - RuntimeConfig[{index}] {gun.colorType}: Before: {before}, Removed: {taken}, "
                + $"Runtime Remaining: {gun.bulletNumber}, Original Still: {tunnel.CurrentListGunData[index].bulletNumber}");
        }

        // Removing only after the loop keeps each index in step with the tunnel's own list, which
        // the log line reads.
        queue.RemoveAll(static gun => gun.bulletNumber < 1);
        Log.Info($"Tunnel {name}: After processing, {queue.Count} configs remain");
        tunnelRemovalLogs.AddRange(tally.Select(entry => (name, entry.Key, entry.Value)));
        return queue;
    }

    int Removed(ColorType color) => removedByColor.GetValueOrDefault(color);

    int Need(ColorType color) => requestedColors.GetValueOrDefault(color) - Removed(color);

    int Take(ColorType color, int available)
    {
        // The cap keeps Need from falling below zero, where Clamp would throw because its maximum
        // lay under its minimum.
        var taken = Math.Clamp(available, 0, Need(color));
        removedByColor[color] = Removed(color) + taken;
        return taken;
    }
}
