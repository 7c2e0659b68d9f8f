/*
 * Writes a header of fixed byte offsets and then the samples into one array, little-endian
 * throughout, so the result reads like a .wav file loaded from disk.
 */
using System.Buffers.Binary;

namespace CardRealm.Desktop.Audio;

/// <summary>A RIFF/WAVE file of 16-bit mono samples, built in memory for raylib's music stream.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        int data = samples.Length * 2;
        var bytes = new byte[HeaderSize + data];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        // Counts what follows this field: the 44 header bytes less the first 8, plus the samples.
        // 1000 samples give 2000 data bytes, 2036 here and 2044 in all.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + data);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        // Length of the format fields at offsets 20 to 35, which puts "data" at 36.
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);             // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);             // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);             // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], data);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + 2 * i)..], samples[i]);
        return bytes;
    }
}
