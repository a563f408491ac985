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

    /// <summary>A record of its own with everything this one says, so that changing it leaves this one as it was.</summary>
    public GunConfig Clone()
    {
        var copy = (GunConfig)MemberwiseClone();
        copy.gunConnect = [.. gunConnect];
        return copy;
    }
}
