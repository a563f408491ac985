namespace Glintvolley.Levels.Tests;

/// <summary>Records for tests to start from.</summary>
static class Samples
{
    /// <summary>A valid level with every kind of piece. Its gun board, by element id: 0 2 5 | 1 4 (lock) 8 (tunnel).</summary>
    public static LevelSketch EveryPiece() => new LevelSketch(
            board: """
                R.....B
                .......
                .......
                ......Y
                """,
            guns: "R4,B3,G4 Y1")
        .Numbered(12, LevelDifficult.Hard)
        .HiddenCells(0, 3).Stone(6, 0).Wall(5, 0).Key(5, 1)
        .BigBlock("R5", 0, 0, width: 2, height: 3, hidden: true)
        .TunnelArea("R2,B2", 2, 0)
        .Barrier("G4", head: (4, 3), tail: (1, 3))
        .HiddenGun(0, 1).Chain((0, 0), (1, 0)).Lock(1, 1).GunTunnel("R3,R1", 1, 2);

    public static GunLineElementConfig Element(this LevelConfig level, int column, int index) =>
        level.gunLines[column].gunLineElementConfigs[index];

    public static GunConfig Gun(this LevelConfig level, int column, int index) => level.Element(column, index).gunConfig!;
}
