using System.Buffers.Binary;

namespace Glintvolley.Editor;

/// <summary>
/// Why a file that begins as a PNG cannot be read, told from its chunks, so that a damaged header, a picture with no pixels,
/// a file that was cut short and one that is whole but uses what no reader here takes each get their own reason.
/// </summary>
public static class PngDamage
{
    const int SignatureLength = 8, ChunkFrame = 12, HeaderLength = 13;
    const int PaletteColourType = 3, Deflate = 8, LargestWindowCode = 7;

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

    /// <summary>The size that a whole, sound picture header gives; null when the header is not that.</summary>
    public static (uint Width, uint Height)? HeaderSize(ReadOnlySpan<byte> file)
    {
        var rest = file[Math.Min(SignatureLength, file.Length)..];
        if (!NextChunk(ref rest, out var type, out var data, out var crcMatches) || type != "IHDR" || data.Length != HeaderLength
            || !crcMatches)
            return null;
        return (BinaryPrimitives.ReadUInt32BigEndian(data), BinaryPrimitives.ReadUInt32BigEndian(data[4..]));
    }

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

        var colourType = data[9];
        var (hasPixels, hasPalette) = (false, false);
        var compression = new List<byte>(2);
        while (NextChunk(ref rest, out type, out var chunk, out crcMatches))
        {
            if (!crcMatches && type is "IDAT" or "PLTE" or "IEND")
                return $"It is damaged: the checksum of its {type} chunk does not match.";
            if (type == "IEND")
                return hasPixels ? PixelsFault(compression) ?? "Its pixel data is damaged." : "It holds no pixel data.";
            if (type == "IDAT" && !hasPixels && colourType == PaletteColourType && !hasPalette)
                return "It is a picture of palette colours, and it has no palette before its pixels.";
            hasPalette |= type == "PLTE";
            hasPixels |= type == "IDAT";
            if (type == "IDAT" && compression.Count < 2)
                compression.AddRange(chunk[..Math.Min(chunk.Length, 2 - compression.Count)]);
        }

        // The chunk that the file ends in has its type, if no more.
        return hasPixels || type == "IDAT"
            ? "The file ends before the last of its pixels: it may have been cut short."
            : "The file ends before its pixel data begins: it may have been cut short.";
    }

    /// <summary>
    /// What the two bytes that the pixel data begins with ask for that no PNG reader gives, if anything: they name how the
    /// pixels were packed.
    /// </summary>
    static string? PixelsFault(List<byte> compression)
    {
        if (compression is not [var method, var flags])
            return null;
        if ((method * 256 + flags) % 31 != 0)
            return "Its pixel data is damaged: the two bytes that say how it is packed do not agree.";
        if ((method & 0x0F) != Deflate)
            return $"Its pixel data is packed by method {method & 0x0F}, and only method {Deflate}, deflate, can be unpacked.";
        if (method >> 4 > LargestWindowCode)
            return $"Its pixel data asks for a window of {1 << ((method >> 4) + 8):N0} bytes, and deflate has at most 32,768.";
        if ((flags & 0x20) != 0)
            return "Its pixel data asks for a preset dictionary, which PNG pictures may not use.";
        return null;
    }

    static string? HeaderFault(ReadOnlySpan<byte> header)
    {
        var (width, height) = (BinaryPrimitives.ReadUInt32BigEndian(header), BinaryPrimitives.ReadUInt32BigEndian(header[4..]));
        var (depth, colourType) = (header[8], header[9]);
        var (compression, filter, interlace) = (header[10], header[11], header[12]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            return $"Its picture header is damaged: it gives a size of {width}x{height}.";
        if (!Depths.TryGetValue(colourType, out var depths))
            return $"Its picture header is damaged: it gives colour type {colourType}, which no PNG picture has.";
        if (!depths.Contains(depth))
            return $"Its picture header is damaged: it gives a bit depth of {depth}, which no PNG picture of colour type " +
                $"{colourType} has.";
        if (compression != 0)
            return $"Its picture header gives compression method {compression}, and only method 0 can be read.";
        if (filter != 0)
            return $"Its picture header gives filter method {filter}, and only method 0 can be read.";
        if (interlace > 1)
            return $"Its picture header gives interlace method {interlace}, and only methods 0 (none) and 1 (Adam7) can be read.";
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
