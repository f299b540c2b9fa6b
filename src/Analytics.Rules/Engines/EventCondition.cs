using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>An event and how often it must have occurred; in a snapshot, how often it had.</summary>
internal sealed class EventCondition
{
    public string event_name = "";
    public int send_threshold;

    public override string ToString() => Invariant($"{{event_name:{event_name}, send_threshold:{send_threshold}}}");
}
