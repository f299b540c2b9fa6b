using System.Runtime.InteropServices;

namespace Purrloom.Engine;

/// <summary>A recorded sound, in memory. It never changes, so any thread may read it.</summary>
public sealed class AudioClip
{
    private const float FullScale = 32768f;
    private const short PlainEncoding = 1;
    private const short SampleBits = 16;

    private readonly short[] _samples;
    private readonly int _channels;

    /// <param name="samples">For stereo, left and right in turn.</param>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || samples.Length < channels)
            throw new InvalidDataException($"'{name}' holds no mono or stereo sound.");

        (Name, _samples, _channels, SampleRate) = (name, samples, channels, sampleRate);
        Frames = samples.Length / channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Frames { get; }

    /// <summary>What its samples take in memory.</summary>
    internal long Bytes => (long)_samples.Length * sizeof(short);

    /// <summary>Reads a WAV file of 16-bit samples.</summary>
    /// <exception cref="InvalidDataException">The file is something else, or is cut short.</exception>
    public static AudioClip ReadWav(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var file = new BinaryReader(File.OpenRead(path));
        var stream = file.BaseStream;
        var (channels, sampleRate) = (0, 0);

        var header = file.ReadBytes(12);
        var isWav = header.StartsWith("RIFF"u8) && header.EndsWith("WAVE"u8);
        while (isWav && stream.Length - stream.Position >= 8)
        {
            var (kind, size) = (file.ReadBytes(4), file.ReadUInt32());
            var end = stream.Position + size;
            if (end > stream.Length)
                break;

            if (kind.SequenceEqual("fmt "u8) && size >= 16)
            {
                var encoding = file.ReadInt16();
                (channels, sampleRate) = (file.ReadInt16(), file.ReadInt32());
                stream.Position += 6; // Two sizes that follow from the rest.
                isWav = encoding == PlainEncoding && file.ReadInt16() == SampleBits;
            }
            else if (kind.SequenceEqual("data"u8))
            {
                var samples = GC.AllocateUninitializedArray<short>((int)(size / sizeof(short)));
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return new AudioClip(name, samples, channels, sampleRate);
            }

            stream.Position = end + (size % 2);
        }

        throw new InvalidDataException($"'{name}' is not a whole WAV file of 16-bit samples.");
    }

    public void WriteWav(string path)
    {
        var data = MemoryMarshal.AsBytes(_samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16); // The length of the format block.
        file.Write(PlainEncoding);
        file.Write((short)_channels);
        file.Write(SampleRate);
        file.Write(SampleRate * _channels * sizeof(short));
        file.Write((short)(_channels * sizeof(short)));
        file.Write(SampleBits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }

    /// <summary>The left and right values of a frame, from -1 to 1.</summary>
    internal Vector2 At(int frame) =>
        new Vector2(_samples[frame * _channels], _samples[((frame + 1) * _channels) - 1]) / FullScale;
}
