using System.Globalization;
using Glintvolley.Game;

namespace Rate;

/// <summary>Runs the store's review prompt, and keeps count of the times it was tried.</summary>
public static class InAppReviewService
{
    public const string kKeyLastPrompt = "iar_last_prompt_epoch";
    public const string kKeyTimesPrompted = "iar_times_prompted";

    const int kMinDaysBetweenPrompts = 14;
    const int kMaxPromptsPerYear = 3;

    static long Now => Clock.Wall.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>A routine that asks the store for its review sheet. The prompt is recorded whatever comes of it.</summary>
    public static IEnumerator<Wait> TryPromptNow()
    {
        var store = Platform.Get<IStoreReview>();
        var request = new Awaited<ReviewRequest>();
        Log.Info("Request ReviewFlow");
        store.RequestFlow(request.Set);
        yield return request.Arrival;

        Log.Info($"RequestFlow result: {request.Value.Error}");
        if (request.Value.Info is { } info)
        {
            var launch = new Awaited<ReviewError>();
            Log.Info("Launch Review Flow");
            store.LaunchFlow(info, launch.Set);
            yield return launch.Arrival;

            Log.Info($"LaunchFlow operation: {launch.Value}");
            if (launch.Value == ReviewError.NoError)
                Log.Info("RateApi Complete");
            else
                Log.Error($"Launch Error {launch.Value}");
        }
        else
        {
            Log.Info($"Request Error {request.Value.Error}");
        }

        MarkPrompted();
    }

    /// <summary>There have been few enough prompts, and none of late. The game itself leaves this to the store.</summary>
    public static bool ShouldPrompt()
    {
        var last = long.TryParse(StoredSettings.GetString(kKeyLastPrompt), CultureInfo.InvariantCulture, out var time) ? time : 0;
        return StoredSettings.GetInt(kKeyTimesPrompted) < kMaxPromptsPerYear
            && Now - last >= kMinDaysBetweenPrompts * TimeSpan.SecondsPerDay;
    }

    public static void MarkPrompted()
    {
        StoredSettings.SetString(kKeyLastPrompt, Now.ToString(CultureInfo.InvariantCulture));
        StoredSettings.SetInt(kKeyTimesPrompted, StoredSettings.GetInt(kKeyTimesPrompted) + 1);
        StoredSettings.Flush();
    }

    public static void OpenStoreListing() => RateUs.TryOpenInStoreApp();
}
