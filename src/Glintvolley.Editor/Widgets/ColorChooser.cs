using System.Text.RegularExpressions;

namespace Glintvolley.Editor;

/// <summary>The palette as a grid of swatches of which one is ticked, under a heading that names that one.</summary>
public sealed partial class ColorChooser
{
    const float SwatchSide = 28, Spacing = 1;

    readonly Label chosenName;
    readonly Label emptyHint;

    public ColorChooser(SceneObject column, string heading, int swatchesAcross)
    {
        var palette = ColorReference.Instance.ColorConfigs;
        var rows = (palette.Count + swatchesAcross - 1) / swatchesAcross;
        chosenName = Desk.Section(column, heading);
        Swatches = column.AddPanel(nameof(ColorChooser)).Sized(0, rows * (SwatchSide + Spacing));
        Swatches.Add(new GridLayout(swatchesAcross, new(SwatchSide), new(Spacing)) { Alignment = Anchor.TopLeft });
        emptyHint = Desk.Hint(Swatches, "colours.none", 0).Floating().Fill().Hidden();
        Buttons = [.. palette.Select(entry => ButtonColorChoose.Create(Swatches, entry.colorType))];
    }

    public SceneObject Swatches { get; }

    public IReadOnlyList<ButtonColorChoose> Buttons { get; }

    /// <summary>A colour's name with its words apart: "Powder Pink".</summary>
    public static string NameOf(ColorType colorType) => WordStart().Replace(colorType.ToString(), " ");

    /// <summary>Sends every click to an action, and starts with a first choice.</summary>
    public void Init(Action<ColorType> choose, ColorType first)
    {
        foreach (var button in Buttons)
            button.Init(choose);
        choose(first);
    }

    public void Tick(ColorType colorType)
    {
        chosenName.Text = NameOf(colorType);
        foreach (var button in Buttons)
            button.UpdateChoosing(button.GetColorType() == colorType);
    }

    /// <summary>Shows only some of the swatches. A hidden one stays ticked.</summary>
    public void Offer(IReadOnlySet<ColorType> colors)
    {
        foreach (var button in Buttons)
            button.SetActive(colors.Contains(button.GetColorType()));
        emptyHint.SetActive(!Buttons.Any(button => button.Object.ActiveSelf));
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();
}
