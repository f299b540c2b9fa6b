using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>When a group's descriptor is read.</summary>
public enum LoadType
{
    /// <summary>At its first play.</summary>
    LazyLoad = 0,

    /// <summary>While the player starts.</summary>
    PreLoad = 1,
}

/// <summary>What a play does when its group is full.</summary>
public enum OverPlaybacksAction
{
    /// <summary>It is refused.</summary>
    Ignore = 0,

    /// <summary>It plays all the same.</summary>
    PlayOnly = 1,

    /// <summary>It stops the oldest.</summary>
    Limit = 2,
}

/// <summary>Sound events that share a descriptor, a cap, a switch and a volume coefficient.</summary>
public sealed class AudioGroup
{
    /// <summary>Also the stem of the descriptor's address.</summary>
    public string Id { get; set; } = "";

    public LoadType LoadType { get; set; }

    /// <summary>Keep the descriptor's text loaded after it has been parsed.</summary>
    public bool KeepAlive { get; set; }

    public int MaxPlaybacks { get; set; } = 5;

    public OverPlaybacksAction OverPlaybacksAction { get; set; }

    public string? Description { get; set; }

    /// <summary>How one play of the group gives way to the next; without it they sound together.</summary>
    public MutualConfig? MutualConfig { get; set; }

    internal string LoadError => $"加载 [{Id}] 出错！";

    public bool Validate() => !string.IsNullOrEmpty(Id);

    /// <summary>
    /// Reads the group's events. A failure is logged and gives an empty array; the text "null" gives none.
    /// </summary>
    public void LoadDescriptor(ILogger logger, Action<bool, AudioReference[]?> callback)
    {
        var load = Addresses.LoadText(Id + ".descriptor");
        load.Completed += () =>
        {
            var (success, references) = Parse(load, logger);

            // First, because the callback may throw.
            if (!KeepAlive)
                load.Release();
            callback(success, references);
        };
    }

    /// <inheritdoc cref="LoadDescriptor(ILogger, Action{bool, AudioReference[]})"/>
    public async Task<(bool Success, AudioReference[]? References)> LoadDescriptor(ILogger logger)
    {
        var load = Addresses.LoadText(Id + ".descriptor");
        await Frames.After(load);
        var parsed = Parse(load, logger);
        if (!KeepAlive || !parsed.Success)
            load.Release();
        return parsed;
    }

    private (bool Success, AudioReference[]? References) Parse(AssetLoad<string> load, ILogger logger)
    {
        try
        {
            var text = load.Result ?? throw new IOException(string.IsNullOrEmpty(load.Error) ? LoadError : load.Error);
            return (true, JsonHelper.DeserializeObject<AudioReference[]>(text));
        }
        catch (Exception error)
        {
            logger.Log(error.Message, LogLevel.Error);
            return (false, []);
        }
    }
}
