namespace Glintvolley.Game;

/// <summary>The shades in which blocks of each colour are painted.</summary>
public sealed class ListMaterialsByColor(Dictionary<ColorType, Material[]> listMaterial)
{
    public static ListMaterialsByColor Blocks => field ??= new(ColorReference.Instance.ColorConfigs.ToDictionary(
        entry => entry.colorType,
        entry => Enumerable.Range(0, LevelLook.BlockVariants)
            .Select(shade => LevelLook.Block(entry.colorType, shade)).ToArray()));

    /// <summary>Null for a colour that has no materials.</summary>
    public Material? GetMaterial(ColorType colorType, int index) =>
        listMaterial.GetValueOrDefault(colorType) is { Length: > 0 } variants ? variants[index] : null;
}
