namespace Glintvolley.Levels;

/// <summary>One gun.</summary>
public sealed class GunConfig
{
    public ColorType colorType;
    public int bulletNumber;
    public bool isHidden;

    /// <summary>The element ids of the guns chained to this one. A chain is listed on both of its ends.</summary>
    public List<int> gunConnect = [];

    public void ClearConnect() => gunConnect.Clear();
}
