using System.Buffers;
using System.IO.Compression;
using System.Text;

namespace Glintvolley.Levels;

/// <summary>
/// Unpacks one level file, at once or a few chunks in each frame. Every fault of the file is an
/// <see cref="InvalidDataException"/>, from the constructor or from a step.
/// </summary>
public sealed class LevelDecoder : IDisposable
{
    public const int ChunkSize = 4096;

    /// <summary>Far more than any real level needs. Without a limit, a tiny file could fill the memory.</summary>
    public const int MaxJsonBytes = 32 << 20;

    const int ChunksAtOnce = 16;

    readonly byte[] compressed;
    BrotliDecoder brotli;
    byte[] output = ArrayPool<byte>.Shared.Rent(ChunksAtOnce * ChunkSize);
    int consumed;
    int written;
    bool isDone;

    /// <summary>Decrypts a file's text with a key from <see cref="Vexil.GetKey"/>; the steps decompress it.</summary>
    public LevelDecoder(string base64Input, byte[] key) : this(Vexil.Decrypt(base64Input, key))
    {
    }

    internal LevelDecoder(byte[] compressed) => this.compressed = compressed;

    /// <summary>The JSON text, once <see cref="Step"/> has answered true.</summary>
    public string Json => isDone ? Encoding.UTF8.GetString(Finish()) : throw new InvalidOperationException("Still decoding.");

    /// <summary>Unpacks at most so many chunks, and answers whether the text is now whole.</summary>
    public bool Step(int maxChunks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxChunks);
        if (isDone)
            return true;

        var room = Reserve((int)Math.Min((long)maxChunks * ChunkSize, MaxJsonBytes + 1 - written));
        var status = brotli.Decompress(compressed.AsSpan(consumed), room, out var bytesRead, out var bytesWritten);
        consumed += bytesRead;
        written += bytesWritten;

        if (written > MaxJsonBytes)
            throw new InvalidDataException($"The level file unpacks to more than {MaxJsonBytes >> 20} MiB.");
        if (status is OperationStatus.InvalidData or OperationStatus.NeedMoreData)
            throw new InvalidDataException("The level file's compressed data is damaged or cut short.");

        return isDone = status == OperationStatus.Done;
    }

    /// <summary>Unpacks all that is left. The UTF-8 text is good until the decoder is disposed.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        while (!isDone)
            Step(ChunksAtOnce);
        return output.AsSpan(0, written);
    }

    public void Dispose()
    {
        brotli.Dispose();
        ArrayPool<byte>.Shared.Return(output);
        output = [];
    }

    Span<byte> Reserve(int length)
    {
        if (output.Length < written + length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(written + length);
            output.AsSpan(0, written).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(output);
            output = larger;
        }

        return output.AsSpan(written, length);
    }
}
