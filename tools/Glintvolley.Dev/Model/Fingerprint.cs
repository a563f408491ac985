using System.Runtime.InteropServices;

namespace Glintvolley.Dev;

/// <summary>A 64-bit hash of a position. Unlike <see cref="HashCode"/> it is the same in every process.</summary>
public struct Fingerprint
{
    const ulong Mixer = 0x9E3779B97F4A7C15;

    public ulong Value { get; private set; }

    public void Add(long number)
    {
        var mixed = (Value + (ulong)number + 1) * Mixer;
        Value = mixed ^ (mixed >> 29);
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, long>(bytes);
        foreach (var word in words)
            Add(word);
        foreach (var rest in bytes[(words.Length * sizeof(long))..])
            Add(rest);
    }
}
