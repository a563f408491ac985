namespace Glintvolley.Levels;

/// <summary>One gun.</summary>
public sealed class GunConfig
{
    public ColorType colorType;
    public int bulletNumber;
    public bool isHidden;

    /// <summary>Its chain partners, by element id. Each names this gun in turn.</summary>
    public List<int> gunConnect = [];

    public void ClearConnect() => gunConnect.Clear();
}
