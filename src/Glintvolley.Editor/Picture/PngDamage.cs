using System.Buffers.Binary;

namespace Glintvolley.Editor;

/// <summary>
/// Why a file that begins as a PNG cannot be read, told from its chunks, so that a damaged header, a picture with no pixels
/// and a file that was cut short each get their own reason.
/// </summary>
public static class PngDamage
{
    const int SignatureLength = 8, ChunkFrame = 12, HeaderLength = 13;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(index => Enumerable.Range(0, 8)
        .Aggregate((uint)index, (crc, _) => (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1))];

    /// <summary>The bit depths that each colour type allows.</summary>
    static readonly Dictionary<int, int[]> Depths = new()
    {
        [0] = [1, 2, 4, 8, 16],
        [2] = [8, 16],
        [3] = [1, 2, 4, 8],
        [4] = [8, 16],
        [6] = [8, 16],
    };

    /// <summary>What is wrong with a file that begins with the PNG signature, as a designer can act on it.</summary>
    public static string Fault(ReadOnlySpan<byte> file)
    {
        var rest = file[Math.Min(SignatureLength, file.Length)..];
        if (!NextChunk(ref rest, out var type, out var data, out var crcMatches))
            return "The file ends before its picture begins: it may have been cut short.";
        if (type != "IHDR" || data.Length != HeaderLength)
            return "It is not a PNG picture that can be read: it does not begin with a picture header.";
        if (!crcMatches)
            return "Its picture header is damaged: its checksum does not match.";
        if (HeaderFault(data) is { } fault)
            return fault;

        var hasPixels = false;
        while (NextChunk(ref rest, out type, out _, out crcMatches))
        {
            if (!crcMatches && type is "IDAT" or "PLTE" or "IEND")
                return $"It is damaged: the checksum of its {type} chunk does not match.";
            if (type == "IEND")
                return hasPixels ? "Its pixel data is damaged." : "It holds no pixel data.";
            hasPixels |= type == "IDAT";
        }

        // The chunk that the file ends in has its type, if no more.
        return hasPixels || type == "IDAT"
            ? "The file ends before the last of its pixels: it may have been cut short."
            : "The file ends before its pixel data begins: it may have been cut short.";
    }

    static string? HeaderFault(ReadOnlySpan<byte> header)
    {
        var (width, height) = (BinaryPrimitives.ReadUInt32BigEndian(header), BinaryPrimitives.ReadUInt32BigEndian(header[4..]));
        var (depth, colourType) = (header[8], header[9]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            return $"Its picture header is damaged: it gives a size of {width}x{height}.";
        if (!Depths.TryGetValue(colourType, out var depths))
            return $"Its picture header is damaged: it gives colour type {colourType}, which no PNG picture has.";
        if (!depths.Contains(depth))
            return $"Its picture header is damaged: it gives a bit depth of {depth}, which no PNG picture of colour type " +
                $"{colourType} has.";
        return null;
    }

    /// <summary>
    /// Takes the next whole chunk off the front; false when the file ends before one is whole, with the type of the part
    /// that is there, if that much is.
    /// </summary>
    static bool NextChunk(ref ReadOnlySpan<byte> rest, out string type, out ReadOnlySpan<byte> data, out bool crcMatches)
    {
        type = "";
        data = default;
        crcMatches = false;
        if (rest.Length >= 8)
            type = string.Concat(rest[4..8].ToArray().Select(letter => (char)letter));
        if (rest.Length < ChunkFrame)
            return false;

        var length = BinaryPrimitives.ReadUInt32BigEndian(rest);
        if (length > rest.Length - ChunkFrame)
            return false;

        var typed = rest.Slice(4, 4 + (int)length);
        data = typed[4..];
        crcMatches = Crc(typed) == BinaryPrimitives.ReadUInt32BigEndian(rest[(8 + (int)length)..]);
        rest = rest[(ChunkFrame + (int)length)..];
        return true;
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
