using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace Vuvizivavu.Archive.Debugging;

/// <summary>A browser of the save archive's files. It only ever reads.</summary>
[DebugInjector]
internal sealed class ArchiveDebugInjector : IUIDebugPanel
{
    private readonly ISubPanel[] _subPanels = [new PreferenceSubPanel(), new ObjectSubPanel()];
    private Widget _child = null!;

    public string Title => "存档";

    public int Priority => 0;

    public int Height => 550;

    public void OnInitialized() =>
        _child = SubTabs.Create(_subPanels, bar: new Widget(), area: new Widget(), tabMargin: new(Top: 16));

    public void OnCreateView(Widget parent) => parent.Add(_child);
}

/// <param name="Name">Without the extension.</param>
internal sealed record ArchiveFile(string Name, string FullPath)
{
    /// <summary>The folder's own files with one of these extensions; none if there is no such folder.</summary>
    public static ArchiveFile[] In(string folder, params string[] extensions) => !Directory.Exists(folder) ? [] :
    [
        .. Directory.EnumerateFiles(folder)
            .Where(path => extensions.Contains(Path.GetExtension(path)))
            .Select(path => new ArchiveFile(Path.GetFileNameWithoutExtension(path), path))
            .Where(file => !string.IsNullOrWhiteSpace(file.Name)),
    ];

    /// <summary>A field that shows the first file now, and then whichever is chosen. A failed read is only logged.</summary>
    public static DropDown<string> Chooser(string label, ArchiveFile[] files, Action<ArchiveFile> show)
    {
        void Show(string name) => EngineLog.Guard(files.First(file => file.Name == name), show);

        var chooser = new DropDown<string>(label, [.. files.Select(file => file.Name)], files[0].Name);
        chooser.Changed += Show;
        Show(chooser.Value);
        return chooser.Styled(style => style with { Margin = Edges.Of(4, 12) });
    }
}
