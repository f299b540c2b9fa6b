/*
 * Checks how LogText escapes control characters for a single line and how it lays out a log entry
 * of several lines.
 */
namespace Purrloom.Engine.Tests;

public sealed class LogTextTests
{
    /// <summary>
    /// Escape turns \r\n into \n but keeps a lone \r visible. Entry indents a further line by two
    /// spaces, unless it is empty or already starts with spaces.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("a\nb", @"a\nb", "a\n  b")]
    [InlineData("a\r\nb\rc", @"a\r\nb\rc", "a\n  b\\rc")]
    [InlineData("a\tb\0", @"a\tb\u0000", "a\tb\\u0000")]
    [InlineData("red\u001B[31m\u0085\u2028", @"red\u001B[31m\u0085\u2028", @"red\u001B[31m\u0085\u2028")]
    [InlineData("\u001B]0;title\u0007\u000B\u007F\u009B2J", @"\u001B]0;title\u0007\u000B\u007F\u009B2J", @"\u001B]0;title\u0007\u000B\u007F\u009B2J")]
    [InlineData("key \u202Egnp.exe\u2066", @"key \u202Egnp.exe\u2066", @"key \u202Egnp.exe\u2066")]
    [InlineData("颜色 สีแมว 🐈", "颜色 สีแมว 🐈", "颜色 สีแมว 🐈")]
    [InlineData("Failed\n   at Load()\n\nnext", @"Failed\n   at Load()\n\nnext", "Failed\n   at Load()\n\n  next")]
    public void Control_characters_are_escaped_and_further_lines_of_an_entry_are_indented(
        string text, string escaped, string entry)
    {
        Assert.Equal(escaped, LogText.Escape(text));
        Assert.Equal(entry, LogText.Entry(text));
    }
}
