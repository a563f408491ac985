namespace Glintvolley.Runtime;

public enum ReviewError { NoError, StoreUnavailable, InvalidRequest }

/// <summary>The store's leave to show its review sheet once.</summary>
public sealed class ReviewInfo;

/// <summary>The answer to a request for a review. <paramref name="Info"/> is null exactly when there is an error.</summary>
public readonly record struct ReviewRequest(ReviewError Error, ReviewInfo? Info = null);

/// <summary>The store's in-app review. Each step calls back once, on the main thread, in a later frame.</summary>
public interface IStoreReview
{
    void RequestFlow(Action<ReviewRequest> done);

    /// <summary>Calls back when the flow is over. The store alone decides whether its sheet shows, and does not tell.</summary>
    void LaunchFlow(ReviewInfo info, Action<ReviewError> done);
}
