namespace Analytics;

/// <summary>Coins, lives or boosters earned or spent. For several at once, the first three texts are lists in step.</summary>
public record struct ResourceAnalyticStruct
{
    public string? resourceType;
    public string? resourceName;
    public string? resourceAmount;
    public string? placement;
    public string? reason;

    public ResourceAnalyticStruct(string?[]? types, string?[]? names, string?[]? amounts, string? placements, string? reason)
    {
        resourceType = AnalyticUtils.ConnectString(types);
        resourceName = AnalyticUtils.ConnectString(names);
        resourceAmount = AnalyticUtils.ConnectString(amounts);
        placement = placements;
        this.reason = reason;
        Log.Debug($"Connect Complete {resourceName}");
    }
}

// One resource of a record, on its own. Nothing builds one yet.
public record struct ResourceInfo(string? resourceType, string? resourceName, string? resourceAmount);
