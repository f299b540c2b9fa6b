namespace Purrloom.Content.Levels;

/// <summary>The hand-written files of content/tables, which are built into the tool.</summary>
internal static class Tables
{
    /// <summary>The text without its last line break, which the game would take for one more entry.</summary>
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Tables).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"content/tables has no {name}."));
        return reader.ReadToEnd().ReplaceLineEndings("\n").TrimEnd('\n');
    }
}
