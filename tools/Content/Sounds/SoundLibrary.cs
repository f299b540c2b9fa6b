namespace Purrloom.Content.Sounds;

/// <summary>Synthesises every sound of the game, each into a WAV file named after its event.</summary>
internal static class SoundLibrary
{
    public static void Write(string resourcesFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(resourcesFolder, "Sounds")).FullName;

        // The music takes as long as all the rest, so it starts first.
        KeyValuePair<string, Func<Track>>[] sounds = [new("GameBGM", Waltz.Perform), .. Effects.All];
        Parallel.ForEach(sounds, sound =>
            sound.Value().ToClip(sound.Key).WriteWav(Path.Combine(folder, sound.Key + ".wav")));
    }
}
