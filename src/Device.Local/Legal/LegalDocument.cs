/*
 * Splits a text resource into a title and blocks for a page to lay out, with a short apology in
 * place of a missing resource.
 */
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>A legal page, written in a little of Markdown: a "#" title, "##" headings, and paragraphs.</summary>
internal sealed record LegalDocument(string Title, IReadOnlyList<LegalDocument.Block> Blocks)
{
    public static LegalDocument Load(string resource)
    {
        var text = Resources.LoadText(resource) ?? "# Sorry\n\nThis page is missing from the game's files.";
        // Blank lines part the blocks, and a single line break becomes a space: "## Your\ndata"
        // gives the heading "Your data". Empty blocks are dropped, so block[0] exists.
        var blocks = text.ReplaceLineEndings("\n")
            .Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(block => new Block(block.TrimStart('#', ' ').Replace('\n', ' '), IsHeading: block[0] == '#'))
            .ToList();
        return new LegalDocument(blocks.FirstOrDefault().Text, [.. blocks.Skip(1)]);
    }

    internal readonly record struct Block(string Text, bool IsHeading);
}
