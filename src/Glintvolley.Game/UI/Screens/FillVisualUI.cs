namespace Glintvolley.Game;

/// <summary>A bar whose filling narrows with a value, under a text.</summary>
/// <param name="baseValue">The filling's width at a value of 1.</param>
public sealed class FillVisualUI(Label txtValue, Box rectFill, float baseValue) : Component
{
    public void UpdateFill(float value, string valueText)
    {
        txtValue.Text = valueText;
        rectFill.Width = baseValue * value;
    }
}
