using System.Buffers;
using System.Globalization;
using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// Makes a text safe to write into a log or onto a terminal. A message may carry what came from outside, such as a
/// link, a server's answer or a key of the settings file, and a line break or a terminal's control sequence in it must
/// not write a line that seems to be the log's own, nor clear the screen or retitle the window.
/// </summary>
public static class LogText
{
    // The controls; the two separators that editors and ReplaceLineEndings also break lines at; and the marks that
    // embed, override or isolate a direction, which can show the rest of a line in another order than it was written.
    private static readonly SearchValues<char> Controls = SearchValues.Create(
        string.Concat(Enumerable.Range(0, 0xA0).Where(code => char.IsControl((char)code)).Select(code => (char)code))
        + "\u2028\u2029\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069");

    /// <summary>
    /// Every control character as an escape: a line break as \n, a carriage return as \r, any other as \u001B.
    /// Everything else, Chinese or Thai included, stays as it is.
    /// </summary>
    /// <param name="keepLineBreaks">For a text that may have lines, such as a stack trace; \r\n becomes \n.</param>
    public static string Escape(string text, bool keepLineBreaks = false)
    {
        if (!text.AsSpan().ContainsAny(Controls))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            if (keepLineBreaks && character is '\n' or '\t')
                escaped.Append(character);
            else if (keepLineBreaks && character == '\r' && index + 1 < text.Length && text[index + 1] == '\n')
                continue;
            else if (!Controls.Contains(character))
                escaped.Append(character);
            else
                escaped.Append(EscapeOf(character));
        }

        return escaped.ToString();
    }

    /// <summary>
    /// A message for a log in which each entry begins a line: escaped but for its line breaks, and with every line
    /// after the first beginning with white space, as a stack trace's do, so that none can pass for an entry.
    /// </summary>
    public static string Entry(string text)
    {
        var escaped = Escape(text, keepLineBreaks: true);
        return escaped.Contains('\n')
            ? string.Join('\n', escaped.Split('\n').Select((line, index) =>
                index == 0 || line.Length == 0 || char.IsWhiteSpace(line[0]) ? line : "  " + line))
            : escaped;
    }

    private static string EscapeOf(char control) => control switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => string.Create(CultureInfo.InvariantCulture, $@"\u{(int)control:X4}"),
    };
}
