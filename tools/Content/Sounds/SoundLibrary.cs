using System.Runtime.InteropServices;

namespace Purrloom.Content.Sounds;

/// <summary>Synthesises every sound of the game, each into a WAV file named after its event.</summary>
internal static class SoundLibrary
{
    public static void Write(string resourcesFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(resourcesFolder, "Sounds")).FullName;

        // The music takes as long as all the rest, so it starts first.
        KeyValuePair<string, Func<Track>>[] sounds = [new("GameBGM", Waltz.Perform), .. Effects.All];
        Parallel.ForEach(sounds, sound => WriteWav(Path.Combine(folder, sound.Key + ".wav"), sound.Value()));
    }

    private static void WriteWav(string path, Track track)
    {
        const short channels = 2;
        const short bytesPerFrame = channels * sizeof(short);

        var samples = new short[track.Left.Length * channels];
        for (var i = 0; i < track.Left.Length; i++)
        {
            samples[2 * i] = (short)MathF.Round(track.Left[i] * short.MaxValue);
            samples[2 * i + 1] = (short)MathF.Round(track.Right[i] * short.MaxValue);
        }

        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16); // The length of the format block.
        file.Write((short)1); // Plain PCM.
        file.Write(channels);
        file.Write(Track.SampleRate);
        file.Write(Track.SampleRate * bytesPerFrame);
        file.Write(bytesPerFrame);
        file.Write((short)16); // Bits in a sample.
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
