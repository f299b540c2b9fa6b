/*
 * Names the sound events as constants, so that callers of the audio player need not write the ids
 * as text. Each value is the constant's own name, so renaming a constant changes the id that is
 * looked up and must be matched in the snapshot and the descriptor.
 */
namespace Vuvizivavu.AudioMaster.Runtime.Generated;

/// <summary>The game's sound events, by group. Each is listed in the snapshot and in its group's descriptor.</summary>
public static class AudioEventsId
{
    /// <summary>
    /// The class is no part of the value: GamePlay.GamePropUse is just "GamePropUse". Since a play
    /// is asked for by id alone, a name should not be used again in another of these classes.
    /// </summary>
    public static class GamePlay
    {
        public const string GameWrongClick = nameof(GameWrongClick);
        public const string GamePropClick = nameof(GamePropClick);
        public const string GamePropUse = nameof(GamePropUse);
        public const string GameWinCelebrate = nameof(GameWinCelebrate);
        /// <summary>
        /// The number is not padded with zeros, so sorting these ids as text puts 10 before 2.
        /// </summary>
        public const string GameCorrectClick1 = nameof(GameCorrectClick1);
        public const string GameCorrectClick2 = nameof(GameCorrectClick2);
        public const string GameCorrectClick3 = nameof(GameCorrectClick3);
        public const string GameCorrectClick4 = nameof(GameCorrectClick4);
        public const string GameCorrectClick5 = nameof(GameCorrectClick5);
        public const string GameCorrectClick6 = nameof(GameCorrectClick6);
        public const string GameCorrectClick7 = nameof(GameCorrectClick7);
        public const string GameCorrectClick8 = nameof(GameCorrectClick8);
        public const string GameCorrectClick9 = nameof(GameCorrectClick9);
        public const string GameCorrectClick10 = nameof(GameCorrectClick10);
    }

    public static class CommonUIEffect
    {
        public const string GeneralButtonClick = nameof(GeneralButtonClick);
        public const string GeneralEnterGame = nameof(GeneralEnterGame);
        public const string WinPage = nameof(WinPage);
        public const string WinProgress = nameof(WinProgress);
        public const string RewardChestOpen = nameof(RewardChestOpen);
        public const string RewardPropCollect = nameof(RewardPropCollect);
        public const string FailLose = nameof(FailLose);
        public const string GeneralEnterHome = nameof(GeneralEnterHome);
        public const string RewardDouble = nameof(RewardDouble);
        public const string RateStar = nameof(RateStar);
        public const string GeneralEnterRestart = nameof(GeneralEnterRestart);
        public const string BtnShow = nameof(BtnShow);
    }

    public static class Bgm
    {
        /// <summary>
        /// The id differs from its class in case as well: "GameBGM" in Bgm.
        /// </summary>
        public const string GameBGM = nameof(GameBGM);
    }
}
