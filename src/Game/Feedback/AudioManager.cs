/*
 * Sends sounds and music to the audio service and keeps the handle of the looping track in
 * per-process state. The handle lets a new track or the music switch cancel the one before. Init
 * applies the switches saved in the user profile, while each setter applies the new value to the
 * audio groups first and then hands it to the profile.
 */
using Purrloom.Audio;
using Purrloom.Game.Profile;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Feedback;

/// <summary>Plays the game's sounds and its one background track, under the player's two switches.</summary>
internal static class AudioManager
{
    private const string MusicGroup = "Bgm";
    private const int RepeatForever = -1;

    private static readonly string[] SoundGroups = ["GamePlay", "CommonUIEffect"];

    public static IAudioHandle? BackgroundHandle
    {
        get => PerProcess.Get<State>().Background;
        private set => PerProcess.Get<State>().Background = value;
    }

    private static IAudioMaster AudioClient => GameContext.Resolve<IAudioMaster>()!;

    /// <summary>Applies the saved switches.</summary>
    public static void Init()
    {
        ApplySoundSwitch(GetEnableSound());
        ApplyMusicSwitch(GetEnableMusic());
    }

    public static IAudioHandle Play(string id) => AudioClient.Play(id);

    /// <summary>Makes <paramref name="id"/> the looping background track. Null when it is playing already.</summary>
    public static IAudioHandle? PlayBackground(string id)
    {
        // The count goes by id, not by the stored handle, so the same id started through Play also
        // makes this answer null and leaves BackgroundHandle as it was.
        if (AudioClient.GetPlayingEventCount(id) > 0)
            return null;

        // The old track repeats forever and its handle is about to be overwritten, so without this
        // nothing here could stop it later.
        BackgroundHandle?.Cancel();
        return BackgroundHandle = AudioClient.Play(id, modifiers => modifiers.RepeatCount = RepeatForever);
    }

    public static bool GetEnableSound() => UserProfile.Get().EnableSound;

    public static bool GetEnableMusic() => UserProfile.Get().EnableMusic;

    public static void SetEnableSound(bool enable)
    {
        ApplySoundSwitch(enable);
        UserProfile.Get().SetEnableSound(enable);
    }

    /// <summary>Switching on starts nothing by itself: follow it with <see cref="PlayBackground"/>.</summary>
    public static void SetEnableMusic(bool enable)
    {
        ApplyMusicSwitch(enable);
        UserProfile.Get().SetEnableMusic(enable);
    }

    private static void ApplySoundSwitch(bool enable)
    {
        foreach (var group in SoundGroups)
            AudioClient.SetGroupEnable(group, enable, disablePlaying: true);
    }

    private static void ApplyMusicSwitch(bool enable)
    {
        if (enable)
        {
            BackgroundHandle?.Resume();
        }
        else
        {
            // Forgetting the cancelled handle means that a later switch-on finds null and resumes
            // nothing, which is why PlayBackground must follow.
            BackgroundHandle?.Cancel();
            BackgroundHandle = null;
        }

        AudioClient.SetGroupEnable(MusicGroup, enable, disablePlaying: true);
    }

    private sealed class State
    {
        public IAudioHandle? Background { get; set; }
    }
}
