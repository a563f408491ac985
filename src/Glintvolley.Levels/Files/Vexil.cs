using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Glintvolley.Levels;

/// <summary>
/// The level codec: JSON, compressed with Brotli, encrypted with AES-256-CBC, put behind its 16-byte IV and written as
/// Base64. The key comes from the pass phrase by PBKDF2-HMAC-SHA256.
/// </summary>
public static partial class Vexil
{
    public const int KdfIterations = 30_000;

    internal const int IvLength = 16;

    const int KeyLength = 32;
    const int FastestQuality = 1;
    const int SmallestQuality = 11;
    const int WindowBits = 22;

    public static byte[] FixedSalt => Encoding.UTF8.GetBytes(AppSettings.Get("levelSalt"));

    static ConcurrentDictionary<(string Password, string Salt), byte[]> Keys => field ??= [];

    /// <summary>The text of a level file. It differs on every call, as the IV is new each time.</summary>
    public static string EncryptAndCompress(string jsonString, string password) =>
        Encrypt(Compress(Encoding.UTF8.GetBytes(jsonString), FastestQuality), password);

    /// <summary>The same kind of file, as small as it can be. That is too slow for the editor, but suits shipping.</summary>
    public static string EncryptSmallest(string jsonString, string password) =>
        Encrypt(CompressBrotli(Encoding.UTF8.GetBytes(jsonString)), password);

    /// <summary>The JSON text inside a level file.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, too large, or written under another pass phrase.</exception>
    public static string DecryptAndDecompress(string base64Input, string password)
    {
        using var decoder = new LevelDecoder(base64Input, GetKey(password, FixedSalt));
        return Encoding.UTF8.GetString(decoder.Finish());
    }

    /// <summary>The key of a pass phrase, derived once in a run and shared. Any thread may ask.</summary>
    public static byte[] GetKey(string password, byte[] salt) =>
        Keys.GetOrAdd((password, Convert.ToHexString(salt)), _ => DeriveKey(password, salt));

    /// <summary>Derives the key anew, which takes several milliseconds by design.</summary>
    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, KdfIterations, HashAlgorithmName.SHA256, KeyLength);

    internal static byte[] CompressBrotli(byte[] data) => Compress(data, SmallestQuality);

    internal static string DecompressBrotli(byte[] compressed)
    {
        using var decoder = new LevelDecoder(compressed);
        return Encoding.UTF8.GetString(decoder.Finish());
    }

    internal static string Encrypt(byte[] plain, string password)
    {
        using var aes = Aes.Create();
        aes.Key = GetKey(password, FixedSalt);
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        return Convert.ToBase64String([.. iv, .. aes.EncryptCbc(plain, iv)]);
    }

    internal static byte[] Decrypt(string base64Input, byte[] key)
    {
        try
        {
            var bytes = Convert.FromBase64String(base64Input);
            if (bytes.Length <= IvLength)
                throw new InvalidDataException("The level file is empty or cut short.");

            using var aes = Aes.Create();
            aes.Key = key;
            return aes.DecryptCbc(bytes.AsSpan(IvLength), bytes.AsSpan(0, IvLength));
        }
        catch (FormatException error)
        {
            throw new InvalidDataException("The level file is not Base64 text.", error);
        }
        catch (CryptographicException error)
        {
            throw new InvalidDataException("The level file is damaged, or was written under another pass phrase.", error);
        }
    }

    static byte[] Compress(byte[] data, int quality)
    {
        // At the fastest quality, noise can grow by more than the encoder's own bound allows for.
        var output = new byte[BrotliEncoder.GetMaxCompressedLength(data.Length) * 2];
        return BrotliEncoder.TryCompress(data, output, out var length, quality, WindowBits)
            ? output[..length]
            : throw new InvalidOperationException("The level could not be compressed.");
    }
}
