using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Purrloom.Audio;

/// <summary>One entry of the snapshot: a group and the ids of its events.</summary>
public sealed class GroupSnapshot
{
    public string? groupId;
    public string[]? actions;
}

/// <summary>A group together with its events, for authoring tools. The player reads bare arrays.</summary>
public sealed record AudioDescriptor(AudioGroup Group, List<AudioReference> References);

/// <summary>Reads and writes descriptors. Text after the top-level value is an error.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializer Serializer =
        new() { CheckAdditionalContent = true, Formatting = Formatting.Indented };

    public static T? DeserializeObject<T>(string value) =>
        Serializer.Deserialize<T>(new JsonTextReader(new StringReader(value)));

    public static string SerializeObject(object? value)
    {
        using var text = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        Serializer.Serialize(text, value);
        return text.ToString();
    }
}
