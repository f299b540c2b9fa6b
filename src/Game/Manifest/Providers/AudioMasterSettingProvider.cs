/*
 * Builds the audio library's record, in which each sound group has its own playback limit.
 */
using Purrloom.Audio;
using Vuvizivavu.AudioMaster.Runtime.Generated;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>Three groups of sounds: those of a level, those of the screens, and the music.</summary>
internal static class AudioMasterSettingProvider
{
    public static AudioMasterSetting Provide() => new()
    {
        LogLevel = LogLevels.InfoAndAbove,
        CommonKeepAlive = true,
        ThrowMissingException = true,
        FastModeInEditor = true,
        Groups =
        [
            new()
            {
                // The ids come from nameof, so renaming a member of AudioEventsId changes the
                // group's id too. This group alone sets KeepAlive and OverPlaybacksAction; the
                // other two leave both at the class defaults.
                Id = nameof(AudioEventsId.GamePlay),
                Description = "游戏内音效",
                KeepAlive = true,
                MaxPlaybacks = 5,
                OverPlaybacksAction = OverPlaybacksAction.PlayOnly,
            },
            new() { Id = nameof(AudioEventsId.CommonUIEffect), Description = "UI通用音效", MaxPlaybacks = 10 },
            new() { Id = nameof(AudioEventsId.Bgm), Description = "背景音乐", MaxPlaybacks = 5 },
        ],
    };
}
