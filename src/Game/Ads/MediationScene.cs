using System.ComponentModel;

namespace Purrloom.Game.Ads;

/// <summary>The place in the game that asks for an ad. The ad SDK is given the description.</summary>
internal enum MediationScene
{
    [Description("none")]
    None,

    [Description("game_win")]
    GameWin,

    [Description("back_to_home")]
    BackToHome,

    [Description("game_prop")]
    GameProp,

    [Description("game_reward")]
    DoubleReward,

    [Description("game_over_continue")]
    GameOverContinue,

    [Description("game")]
    Game,
}
