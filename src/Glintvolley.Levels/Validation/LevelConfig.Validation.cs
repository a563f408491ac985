namespace Glintvolley.Levels;

// The designers' rules: is this a fair level? Whether it can be built at all is asked in LevelConfig.Structure.cs.
public sealed partial class LevelConfig
{
    /// <summary>Checks the rules of play, above all that each colour has as many bullets as hit points. Never throws.</summary>
    /// <param name="error">"Validate Success", or the first broken rule, which is also logged.</param>
    public bool ValidateData(out string error) => ValidateData(ColorReference.Instance, BigBlockSizeConfig.Instance, out error);

    internal bool ValidateData(ColorReference palette, BigBlockSizeConfig sizes, out string error)
    {
        var broken = BrokenRules(palette, sizes).FirstOrDefault();
        if (broken != null)
            Log.Error($"Validate Level {broken}");

        error = broken ?? "Validate Success";
        return broken == null;
    }

    /// <summary>The hit points of each colour of the palette.</summary>
    public Dictionary<ColorType, int> GetColorsNumberInMap() =>
        ColorReference.Instance.ColorConfigs.Select(entry => entry.colorType).ToDictionary(color => color, GetBloclColorNumber);

    IEnumerable<string> BrokenRules(ColorReference palette, BigBlockSizeConfig sizes)
    {
        var colors = palette.ColorConfigs.Select(entry => entry.colorType).Where(color => color != ColorType.None).ToList();
        if (!colors.Any(color => CountBullets(color) > 0))
            yield return "Gun Line Empty";

        if (mapConfig is not { } map)
        {
            yield return "Map Config Empty";
            yield break;
        }

        if (!colors.Any(color => CountHitPoints(color) > 0))
            yield return "Map Element Config Empty";

        foreach (var rule in BrokenGunRules(map).Concat(BrokenFeatureRules(map, colors, sizes)))
            yield return rule;

        foreach (var color in colors.Where(color => CountHitPoints(color) != CountBullets(color)))
            yield return $"Missing Color {color}";
    }

    IEnumerable<string> BrokenGunRules(MapConfig map)
    {
        foreach (var tank in Elements.Where(element => element.elementType == GunLineElementType.Tank))
        {
            var repeated = tank.gunConfig?.gunConnect.GroupBy(id => id).Where(same => same.Count() > 1).Select(same => same.Key);
            if (repeated != null && repeated.Any())
                yield return $"Gun {tank.elementId} Has Connect Duplicate: {string.Join(", ", repeated)}";
        }

        if (map.keys.Count != GetLockNumber())
            yield return "Lock Key Invalid";

        if (Elements.Any(element => element.elementType == GunLineElementType.Tunnel && element.Guns.Count == 0))
            yield return "Tunnel Gun Empty";
    }

    static IEnumerable<string> BrokenFeatureRules(MapConfig map, List<ColorType> colors, BigBlockSizeConfig sizes)
    {
        // A piece of no health takes no bullet, so its colour could balance while the board never empties.
        foreach (var big in map.bigBlocks.Where(big => big.blockHealth < 1))
            yield return $"Big block {big.bigBlockId} has a health of {big.blockHealth}";
        foreach (var barrier in map.pixelSnakes.Where(barrier => barrier.health < 1))
            yield return $"Barrier {barrier.pixelSnakeId} has a health of {barrier.health}";
        foreach (var area in map.tunnelsArea.Where(area => area.elements.Exists(fed => fed.health < 1)))
            yield return $"Tunnel Area {area.tunnelAreaId} feeds a block of no health";

        foreach (var area in map.tunnelsArea)
        {
            if (area.elements.Count == 0)
                yield return $"Tunnel Area {area.tunnelAreaId} empty";

            // The balance never looks at a colour outside the palette, yet it would hold up the queue for good.
            foreach (var fed in area.elements.Where(fed => !colors.Contains(fed.elementColor)))
                yield return $"Tunnel Area Error: Map No Color {fed.elementColor}";
        }

        foreach (var size in map.bigBlocks.Select(big => MapConfig.GetSize(big.blocksId)).Where(size => !sizes.Allows(size)))
            yield return $"Big block size {size.X}x{size.Y} does not exist";

        foreach (var size in map.tunnelsArea.Select(area => MapConfig.GetSize(area.blocksId)))
        {
            if (size.X != size.Y)
                yield return "The tunnel area must be square.";
            if (size.X < sizes.minTunnelAreaSize)
                yield return $"The minimum size of the bunker is {sizes.minTunnelAreaSize}x{sizes.minTunnelAreaSize}";
        }

        var covered = map.bigBlocks.SelectMany(big => big.blocksId)
            .Concat(map.tunnelsArea.SelectMany(area => area.blocksId))
            .Concat(map.pixelSnakes.SelectMany(barrier => barrier.blocksId));
        if (covered.Any(id => map.FindBlock(id) is { colorType: not ColorType.None }))
            yield return "Override Block";
    }
}
