namespace Glintvolley.Dev;

/// <summary>
/// Counts the shots of the guns that it watches, and those fired on another side than the one that reserved them.
/// </summary>
public sealed class ShotTally
{
    readonly Dictionary<Gun, Queue<RotationDirection>> reservedOn = [];

    public int Shots { get; private set; }

    public int LateShots { get; private set; }

    /// <summary>Call it after every step, to note what the riding guns have reserved or given back.</summary>
    public void Watch(LevelController level)
    {
        foreach (var gun in level.ConveyorController.Guns)
        {
            if (reservedOn.TryAdd(gun, []))
                gun.OnGunFired += OnGunFired;
        }

        foreach (var (gun, sides) in reservedOn)
        {
            var reserved = gun.BulletCountGun - gun.BulletRayCount;
            while (sides.Count > reserved)
                sides.Dequeue();
            while (sides.Count < reserved)
                sides.Enqueue(gun.CurrentFireDir);
        }
    }

    void OnGunFired(Gun gun)
    {
        Shots++;
        if (reservedOn[gun].TryDequeue(out var side) && side != gun.CurrentFireDir)
            LateShots++;
    }
}
