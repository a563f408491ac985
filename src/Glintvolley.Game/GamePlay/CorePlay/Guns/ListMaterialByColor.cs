/*
 * Looks up a material by colour, giving null for one not listed; the guns' shared table is built
 * once, on first use.
 */
namespace Glintvolley.Game;

/// <summary>The material of each colour.</summary>
public sealed class ListMaterialByColor(Dictionary<ColorType, Material> listMaterial)
{
    public static ListMaterialByColor Guns => field ??= new(
        ColorReference.Instance.ColorConfigs.ToDictionary(entry => entry.colorType, entry => LevelLook.Gun(entry.colorType)));

    public Material? GetMaterial(ColorType colorType) => listMaterial.GetValueOrDefault(colorType);
}
