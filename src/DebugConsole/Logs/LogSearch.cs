using System.Text.RegularExpressions;

namespace NDB.Box;

/// <summary>A search text. Where it is no usable expression, as while it is being typed, it is only a substring.</summary>
internal sealed class LogSearch(string text, bool isRegex)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(100);

    private Regex? _expression = isRegex ? Compile(text) : null;

    public bool Is(string otherText, bool otherIsRegex) => (text, isRegex) == (otherText, otherIsRegex);

    public bool Finds(LogEntry entry) => Finds(entry.message) || Finds(entry.tag);

    private static Regex? Compile(string pattern)
    {
        try
        {
            return new Regex(pattern, RegexOptions.None, Patience);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private bool Finds(string part)
    {
        try
        {
            return part.Contains(text, StringComparison.Ordinal) || _expression?.IsMatch(part) == true;
        }
        catch (RegexMatchTimeoutException)
        {
            // It would be as slow on the next line, and the game would stand still.
            _expression = null;
            return false;
        }
    }
}
