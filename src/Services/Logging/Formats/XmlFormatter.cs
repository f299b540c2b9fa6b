using System.Xml.Linq;

namespace Vuvizivavu.IO;

/// <summary>Indents an XML document. One that is malformed throws the parser's error.</summary>
internal static class XmlFormatter
{
    public static string Format(string? xml)
    {
        if (string.IsNullOrWhiteSpace(xml))
            return "Empty/Null xml content";
        if (!xml.Contains("<?xml version", StringComparison.Ordinal))
            return $"Error Xml Format!Origin text={xml}";

        var document = XDocument.Parse(xml);
        return $"{document.Declaration}\n{document}".ReplaceLineEndings("\n");
    }
}
