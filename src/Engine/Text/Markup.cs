using System.Text;

namespace Purrloom.Engine;

/// <param name="Color">None takes the label's own.</param>
/// <param name="Link">The number of the link, counting from 0; -1 outside links.</param>
internal readonly record struct TextStyle(Color? Color, bool IsBold, int Link);

/// <summary>
/// Text with its tags taken out and a style for each character that is left. The tags are &lt;link="id"&gt;,
/// &lt;#rrggbb&gt;, &lt;color=#rrggbbaa&gt; and &lt;b&gt;, with their closing tags. Underlining tags are dropped, since
/// links are always underlined, and so are a stack trace's &lt;a href&gt; tags. Anything else in angle brackets is text.
/// </summary>
internal sealed class Markup
{
    private readonly Stack<Color> _colors = new();
    private bool _isBold;
    private int _link = -1;
    private int _links;

    public Markup(string source, bool readTags)
    {
        var text = new StringBuilder();
        for (var i = 0; i < source.Length; i++)
        {
            var end = readTags && source[i] == '<' ? source.IndexOf('>', i) : -1;
            if (end > i && TryApply(source.AsSpan((i + 1)..end)))
            {
                i = end;
            }
            else if (source[i] != '\r')
            {
                text.Append(source[i] == '\t' ? ' ' : source[i]);
                Styles.Add(new TextStyle(_colors.TryPeek(out var color) ? color : null, _isBold, _link));
            }
        }

        Text = text.ToString();
    }

    public string Text { get; }

    public List<TextStyle> Styles { get; } = [];

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag is "b" or "/b")
            _isBold = tag is "b";
        else if (tag is "/color")
            _colors.TryPop(out _);
        else if (tag is "/link")
            _link = -1;
        else if (tag.StartsWith("link="))
            _link = _links++;
        else if (Color.TryParse(tag.StartsWith("color=") ? tag["color=".Length..] : tag, out var color))
            _colors.Push(color);
        else
            return tag is "u" or "/u" or "/a" || tag.StartsWith("a href=");
        return true;
    }
}
