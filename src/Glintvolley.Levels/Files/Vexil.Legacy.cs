using System.Security.Cryptography;
using System.Text;

namespace Glintvolley.Levels;

// The old DES string cipher, kept for texts that were written with it. It protects nothing: use it for nothing new.
public static partial class Vexil
{
    const int LegacyKeyLength = 8;

    public static string KEY_64 => AppSettings.Get("KEY_64");

    public static string IV_64 => AppSettings.Get("IV_64");

    public static string EnCrypt(string? strContent, string? strKey)
    {
        if (string.IsNullOrEmpty(strContent))
            return "";

        using var des = LegacyCipher(strKey);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(strContent), des.IV));
    }

    /// <summary>The text that <see cref="EnCrypt"/> was given; null when the content is not Base64.</summary>
    public static string? DeCrypt(string? strContent, string? strKey)
    {
        if (string.IsNullOrEmpty(strContent))
            return "";

        var bytes = new byte[strContent.Length];
        if (!Convert.TryFromBase64String(strContent, bytes, out var length))
            return null;

        using var des = LegacyCipher(strKey);
        return Encoding.UTF8.GetString(des.DecryptCbc(bytes.AsSpan(0, length), des.IV));
    }

    static DES LegacyCipher(string? strKey)
    {
        // The fallback is longer than a DES key too, so it is cut in the same way.
        var keyText = strKey?.Length > LegacyKeyLength ? strKey : KEY_64;
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(keyText[..LegacyKeyLength]);
        des.IV = Encoding.ASCII.GetBytes(IV_64);
        return des;
    }
}
