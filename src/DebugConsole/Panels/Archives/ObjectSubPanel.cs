/*
 * Lets the user pick a text-like object file and read it in a scrolling box. With no such file it
 * shows a notice instead.
 */
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;

namespace Vuvizivavu.Archive.Debugging;

/// <summary>The text of an object file.</summary>
internal sealed class ObjectSubPanel : ISubPanel
{
    public string Title => "对象存储";

    public void DrawGUI(Widget? parent)
    {
        parent!.Add(UIFactory.CreateTitleLabel("目前仅支持非二进制对象文件浏览"));
        // The return matters: the chooser takes files[0] and would fail on an empty array.
        if (ArchiveFile.In(ArchiveFolders.ObjectFiles, ".json", ".txt", ".xml", ".xxml", ".xjson") is not [_, ..] files)
        {
            parent.Add(UIFactory.CreateLabel("未找到支持浏览的对象文件"));
            return;
        }

        var content = UIFactory.CreateParagraph();
        var box = new ScrollArea { Style = UIFactory.Theme.BorderBox with { Margin = new(Top: 8), Padding = 16 } };
        box.Content.Add(content);
        // The chooser shows the first file at once, so the paragraph and box must exist by now.
        // Read runs before either assignment, so after a failed read the old text and scroll
        // position stay. An offset of 0 starts a new file at its top.
        var chooser = ArchiveFile.Chooser("选择对象文件:", files, file => (content.Text, box.Offset) = (Read(file.FullPath), 0));
        parent.Holding(chooser, UIFactory.CreateLabel("内容如下:"), box.Filling());
    }

    private static string Read(string path)
    {
        // Disposing the reader closes the stream as well.
        using var reader = new StreamReader(LocalFile.OpenRead(path));
        return reader.ReadToEnd();
    }
}
