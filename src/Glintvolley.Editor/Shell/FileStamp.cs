using System.Security.Cryptography;
using System.Text;

namespace Glintvolley.Editor;

/// <summary>
/// What a level file held when this editor last read or wrote it, so that a save can tell whether another editor or
/// program has written it since. Only the content counts: a copy that leaves it as it was changes nothing.
/// </summary>
public readonly record struct FileStamp(string Hash)
{
    /// <summary>The stamp of a file as it is now; none when there is no such file.</summary>
    /// <exception cref="IOException">It is there but cannot be read.</exception>
    public static FileStamp? Of(string path) => File.Exists(path) ? OfBytes(File.ReadAllBytes(path)) : null;

    public static FileStamp OfBytes(ReadOnlySpan<byte> bytes) => new(Convert.ToHexString(SHA256.HashData(bytes)));

    /// <summary>The stamp of the file that a text is written as.</summary>
    public static FileStamp OfText(string text) => OfBytes(Encoding.UTF8.GetBytes(text));
}
