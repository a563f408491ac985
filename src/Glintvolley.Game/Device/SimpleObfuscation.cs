using System.Buffers.Text;
using System.Text;

namespace Glintvolley.Game;

/// <summary>Hides a short text from a casual reader, as in a mail to support. It is no encryption.</summary>
public static class SimpleObfuscation
{
    static string Secret => AppSettings.Get("obfuscationSecret");

    public static string Encode(string text)
    {
        var (bytes, key) = (Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(Secret));
        for (var i = 0; i < bytes.Length && key.Length > 0; i++)
            bytes[i] ^= key[i % key.Length];
        return Base64Url.EncodeToString(bytes);
    }
}
