/*
 * Fills the columns from the level record when a level starts, and later adds the guns that
 * tunnels let out. Init must spawn the board before it links chained guns, and notes the starting
 * count last, as the share of guns remaining is measured against it. Both ways in go through
 * SpawnGun, so a gun from a tunnel is counted off like the rest when it disappears.
 */
namespace Glintvolley.Game;

public sealed partial class GunBoardController
{
    const float ReleaseSeconds = 0.3f;

    public void Init(LevelConfig levelConfig)
    {
        SpawnGunBoard(levelConfig);
        InitConnectGun();
        initGunCount = TotalGunCount;
    }

    /// <summary>A gun steps out of the tunnel at a row, into the place in front of it. It has been counted already.</summary>
    public Gun SpawnNewGun(int column, int row, GunConfig gunData, int id)
    {
        var gun = SpawnGun(column, row, gunData, id);
        var objects = listGunColumn[column];
        // Whatever stood at this row, the tunnel, moves to row + 1; the gun then starts from its
        // position and slides forward.
        objects.Insert(row, gun);
        objects[row + 1].SetIndex(row + 1);
        gun.Position = objects[row + 1].Position;
        gun.SetIndex(row);
        gun.MoveColumn(PlaceOf(column, row), ReleaseSeconds, Ease.OutQuad);
        return gun;
    }

    /// <summary>
    /// World position, with columns centred on the origin: four columns have three gaps and stand
    /// at -1.5, -0.5, 0.5 and 1.5 spacings. Many columns squeeze together to stay within the widest
    /// span.
    /// </summary>
    Vector3 PlaceOf(int column, int row)
    {
        var tuning = Level.Tuning.gunBoard;
        var gaps = listGunColumn.Count - 1;
        var spacing = Math.Min(tuning.columnSpacing, tuning.widestSpan / Math.Max(gaps, 1));
        return tuning.spawnOrigin + new Vector3(spacing * (column - gaps / 2f), 0, -tuning.rowSpacing * row);
    }

    void SpawnGunBoard(LevelConfig gunBoardData)
    {
        var lines = gunBoardData.gunLines.Select(line => line.gunLineElementConfigs).Where(line => line.Count > 0).ToList();
        // All columns must exist before anything spawns, because PlaceOf derives the spacing from
        // their number.
        listGunColumn.AddRange(lines.Select(_ => new List<ObjectOnGunBoardColumn>()));
        foreach (var (column, line) in lines.Index())
        {
            var objects = listGunColumn[column];
            foreach (var element in line)
            {
                // A skipped element leaves no gap, since the next one takes the same row.
                if (SpawnElement(column, objects.Count, element) is not { } item)
                    continue;

                objects.Add(item);
                TotalGunCount += element.elementType == GunLineElementType.Lock ? 1 : element.Guns.Count;
            }

            UpdateFrontRowFlags(column);
        }
    }

    /// <summary>
    /// Only tanks enter dictGun; a repeated id would replace the earlier gun there, though both
    /// stand in the columns.
    /// </summary>
    ObjectOnGunBoardColumn? SpawnElement(int column, int row, GunLineElementConfig element) => element switch
    {
        { elementType: GunLineElementType.Tank, gunConfig: { } gun, elementId: var id } =>
            dictGun[id] = SpawnGun(column, row, gun, id),
        { elementType: GunLineElementType.Tunnel, tunnelConfig: { } tunnel } =>
            SpawnTunnel(column, row, tunnel, element.elementId),
        { elementType: GunLineElementType.Lock } => SpawnLock(column, row),
        _ => null,
    };

    Gun SpawnGun(int column, int row, GunConfig gunData, int id)
    {
        var gun = Spawn(Gun.Template, column, row);
        gun.Init(gunData, column, id);
        gun.OnGunEmpty += OnGunEmty;
        gun.OnGunDissapear += OnGunDissapear;
        return gun;
    }

    TunnelController SpawnTunnel(int column, int row, TunnelConfig gunData, int id)
    {
        var tunnel = Spawn(TunnelController.Template, column, row);
        tunnel.Init(gunData, column, id);
        return tunnel;
    }

    T Spawn<T>(Template<T> template, int column, int row) where T : ObjectOnGunBoardColumn
    {
        var item = template.Create(Object, Object.ToLocal(PlaceOf(column, row)));
        item.Object.Name = $"Gun_{column}_{row}";
        return item;
    }

    /// <summary>Links the chains and works out the groups with the build, so that the very first tap finds them.</summary>
    void InitConnectGun()
    {
        // Each pass covers the whole board before the next begins, so partners in other columns
        // have had the earlier step.
        foreach (var gun in StandingGuns)
            gun.InitMechanicConnectedGuns();
        foreach (var gun in StandingGuns)
            gun.LinkPartnersBack();
        foreach (var gun in StandingGuns)
            gun.GetConnectedCountAll(listGunColumn);
    }
}
