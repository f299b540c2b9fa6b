using System.Text;

namespace Vuvizivavu.IO;

/// <summary>Indents JSON by scanning for brackets and commas. It does not parse, so broken text prints too.</summary>
internal static class JsonFormatter
{
    private const string Space = "  ";

    public static string Format(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return "Empty/Null json content";
        if (json[0] is not ('{' or '['))
            return $"Json Format Error!Origin = {json}";

        var text = new StringBuilder();
        var depth = 0;
        for (var i = 0; i < json.Length; i++)
        {
            switch (json[i])
            {
                case '{' or '[':
                    if (i >= 2 && json[i - 1] == ':')
                        NewLine(depth);
                    text.Append(json[i]);
                    NewLine(++depth);
                    break;
                case '}' or ']':
                    NewLine(--depth);
                    text.Append(json[i]);
                    if (i + 1 < json.Length && json[i + 1] != ',')
                        NewLine(0);
                    break;
                case ',':
                    text.Append(',');
                    NewLine(depth);
                    break;
                default:
                    text.Append(json[i]);
                    break;
            }
        }

        return text.ToString();

        void NewLine(int indent) => text.Append('\n').Insert(text.Length, Space, Math.Max(indent, 0));
    }
}
