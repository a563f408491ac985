using System.Security.Cryptography;
using System.Text;

namespace Glintvolley.Game;

/// <summary>An id for the player that stays the same for as long as the app is installed.</summary>
public static class UserIdProvider
{
    const string StoredKey = "app_user_id_v1";

    static readonly string[] PlaceholderMarks = ["unknown", "0000", "null"];

    public static string GetUserId()
    {
        if (StoredSettings.GetString(StoredKey) is { Length: > 0 } stored)
            return stored;

        var id = DeviceId() is { Length: > 0 } fromDevice ? fromDevice : Dice.NewGuid().ToString();
        SaveId(id);
        return id;
    }

    public static string GetUserIdHashed() => Sha256(GetUserId());

    /// <summary>The id is one that a device gives when it has none.</summary>
    public static bool IsBadIdentifier(string? id) =>
        string.IsNullOrEmpty(id) || PlaceholderMarks.Any(mark => id.Contains(mark, StringComparison.OrdinalIgnoreCase));

    /// <summary>An id that cannot be stored is still used for this run.</summary>
    public static void SaveId(string id)
    {
        try
        {
            StoredSettings.SetString(StoredKey, id);
            StoredSettings.Flush();
        }
        catch (Exception error)
        {
            Log.Warning($"UserIdProvider.SaveId failed: {error.Message}");
        }
    }

    public static string Sha256(string? raw) =>
        string.IsNullOrEmpty(raw) ? "" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)));

    public static void ResetUserId()
    {
        StoredSettings.Delete(StoredKey);
        StoredSettings.Flush();
    }

    static string DeviceId()
    {
        try
        {
            var device = Platform.Get<IDeviceInfo>();
            var id = device.UniqueId;
            return IsBadIdentifier(id) ? device.SettingsId : id;
        }
        catch (Exception error)
        {
            Log.Warning($"UserIdProvider.GetUserId failed: {error.Message}");
            return "";
        }
    }
}
