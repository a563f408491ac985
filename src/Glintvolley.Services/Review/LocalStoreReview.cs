namespace Glintvolley.Services;

/// <summary>Reviews that stay on this machine. Like a real store, it no longer asks a player who has given one.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public const string StarsKey = "store_review_stars";

    readonly HashSet<ReviewInfo> unused = [];

    /// <summary>Makes every request fail, for a test or a tool.</summary>
    public bool IsUnavailable { get; set; }

    /// <summary>The review sheet, while one is open.</summary>
    public ReviewSheet? Sheet { get; private set; }

    public void RequestFlow(Action<ReviewRequest> done) => Background.Post(() =>
    {
        if (IsUnavailable)
        {
            done(new(ReviewError.StoreUnavailable));
            return;
        }

        var info = new ReviewInfo();
        unused.Add(info);
        done(new(ReviewError.NoError, info));
    });

    public void LaunchFlow(ReviewInfo info, Action<ReviewError> done) => Background.Post(() =>
    {
        if (!unused.Remove(info))
            done(ReviewError.InvalidRequest);
        else if (Sheet != null || StoredSettings.HasKey(StarsKey))
            done(ReviewError.NoError);
        else
            Sheet = ReviewSheet.Open(stars => OnAnswered(stars, done));
    });

    void OnAnswered(int? stars, Action<ReviewError> done)
    {
        Sheet = null;
        if (stars is { } given)
        {
            StoredSettings.SetInt(StarsKey, given);
            StoredSettings.Flush();
        }

        done(ReviewError.NoError);
    }
}
