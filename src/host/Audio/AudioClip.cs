/*
 * Loads a WAV file by finding its format and data chunks by name, so that chunks in between are
 * skipped, and copies the samples out.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>A sound as interleaved 16-bit samples.</summary>
public sealed class AudioClip(string name, short[] samples, int channels, int sampleRate)
{
    public string Name => name;
    public short[] Samples => samples;
    public int Channels => channels;
    public int SampleRate => sampleRate;
    public float Seconds => (float)samples.Length / channels / sampleRate;

    /// <exception cref="InvalidDataException">The file is not a 16-bit WAV.</exception>
    public static AudioClip FromFile(string path)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8), data = Chunk(file, "data"u8);
        // The bytes tested are sample format 1, one or two channels and 16 bits a sample. A
        // missing chunk comes back empty and is refused here too.
        if (format is not [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..] || data.Length < 4)
        {
            throw new InvalidDataException("It is not a 16-bit WAV file.");
        }
        short[] samples = MemoryMarshal.Cast<byte, short>(data).ToArray();
        return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, format[2], BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (int at = 12; at + 8 <= file.Length;)
        {
            // The stated length is cut to what is left of the file, so a truncated chunk still
            // slices.
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (file[at..].StartsWith(id)) return file.Slice(at + 8, length);
            // Chunks are padded to an even length: one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + length + length % 2;
        }
        return [];
    }
}
