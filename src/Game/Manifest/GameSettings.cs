using Vuvizivavu.GameServices;
using Vuvizivavu.Settings;

namespace Purrloom.Game;

/// <summary>The game's own settings: where its content comes from, where its links go, what opens its developer panel.</summary>
internal sealed class GameSettings
{
    /// <summary>Made on first use, from what the manifest provides.</summary>
    public static GameSettings Current => PerProcess.Get(GameSettingsProvider.Provide);

    /// <summary>None: the game plays from its package alone.</summary>
    public string? ContentServer { get; init; }

    public string? StorePage { get; init; }

    public string? SupportAddress { get; init; }

    /// <summary>A secret. None: nothing opens the developer panel.</summary>
    public string? AccessCode { get; init; }
}
