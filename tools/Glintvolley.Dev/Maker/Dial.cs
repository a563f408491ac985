namespace Glintvolley.Dev;

/// <summary>A setting of the level maker that moves between two values, most often with the heat of a deal.</summary>
readonly record struct Dial(float Low, float High)
{
    public float At(float amount) => float.Lerp(Low, High, amount);
}
