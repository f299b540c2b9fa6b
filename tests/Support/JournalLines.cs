using Newtonsoft.Json.Linq;

namespace Purrloom.Support;

public static class JournalLines
{
    /// <summary>The lines that one stand-in wrote, such as "firebase" or "ads".</summary>
    public static IEnumerable<JObject> SentTo(this IEnumerable<JObject> journal, string to) =>
        journal.Where(line => (string?)line["to"] == to);

    /// <summary>The lines of one call to a stand-in.</summary>
    public static IEnumerable<JObject> SentTo(this IEnumerable<JObject> journal, string to, string call) =>
        journal.SentTo(to).Where(line => (string?)line["call"] == call);
}
