namespace Glintvolley.Game;

/// <summary>Asks the store for earlier purchases, and turns every outcome into a flag and a line for the log.</summary>
public static class IAPRestore
{
    const string Accepted =
        "Đã gửi yêu cầu khôi phục giao dịch (Apple/Windows). Sẽ nhận lại trong OnPurchasesFetched.";
    const string Refused = "Khôi phục thất bại (Apple/Windows).";

    public static void RestorePurchases(IStore? connection, Action<bool, string> completion)
    {
        if (connection == null)
        {
            completion(false, "The store is not connected yet.");
            return;
        }

        try
        {
            connection.RestoreTransactions((ok, error) =>
                completion(ok, ok ? Accepted : string.IsNullOrEmpty(error) ? Refused : error));
        }
        catch (Exception error)
        {
            completion(false, $"RestoreTransactions exception: {error.Message}");
        }
    }
}
