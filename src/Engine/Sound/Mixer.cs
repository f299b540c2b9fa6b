using Newtonsoft.Json;

namespace Purrloom.Engine;

/// <summary>A tree of groups that sources can be routed through, each turned down by a named parameter.</summary>
public sealed class Mixer
{
    private readonly List<MixerGroup> _groups = [];
    private readonly Dictionary<string, MixerGroup> _byParameter = [];

    private Mixer(GroupRecord root) => Add(root, parent: null);

    /// <summary>A fresh copy of the mixer that a JSON resource describes; none if there is no such resource.</summary>
    public static Mixer? Load(string path) =>
        Resources.LoadText(path) is { } text && JsonConvert.DeserializeObject<GroupRecord>(text) is { } root
            ? new Mixer(root)
            : null;

    /// <summary>The groups whose path, their names from the root joined by slashes, contains the text.</summary>
    public List<MixerGroup> FindGroups(string pathPart) => _groups.FindAll(group => group.Path.Contains(pathPart));

    /// <summary>Turns the parameter's group down by that many decibels; false if no group exposes it.</summary>
    public bool SetParameter(string name, float decibels)
    {
        if (!_byParameter.TryGetValue(name, out var group))
            return false;

        group.OwnGain = decibels > 0 ? MathF.Pow(10, -decibels / 20) : 1;
        return true;
    }

    private void Add(GroupRecord record, MixerGroup? parent)
    {
        var group = new MixerGroup(this, record.Name, parent);
        _groups.Add(group);
        if (record.Parameter is not null)
            _byParameter[record.Parameter] = group;
        foreach (var child in record.Groups ?? [])
            Add(child, group);
    }

    private sealed record GroupRecord(string Name, string? Parameter, GroupRecord[]? Groups);
}

/// <summary>One group of a <see cref="Engine.Mixer"/>.</summary>
public sealed class MixerGroup
{
    private readonly MixerGroup? _parent;

    internal MixerGroup(Mixer mixer, string name, MixerGroup? parent) => (Mixer, Name, _parent) = (mixer, name, parent);

    public Mixer Mixer { get; }

    public string Name { get; }

    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    internal float OwnGain { get; set; } = 1;

    internal float Gain => OwnGain * (_parent?.Gain ?? 1);
}
