/*
 * Lists the entries of a chosen preference file, one row each. Loading replaces the entries and
 * refreshes the list, which then calls back to bind its rows by index.
 */
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using static System.FormattableString;

namespace Vuvizivavu.Archive.Debugging;

/// <summary>The keys and values of a preference file.</summary>
internal sealed class PreferenceSubPanel : ISubPanel
{
    private static readonly Style ListStyle =
        new() { Margin = new(Top: 16), Padding = new(4, 12), Border = new(Top: 2), BorderColor = new(0.18f, 0.18f, 0.18f) };

    /// <summary>
    /// The entries last loaded. Rows index into this array, so it and the list's count must change
    /// together.
    /// </summary>
    private KeyValuePair<string, object>[] _entries = [];

    public string Title => "偏好存储";

    public void DrawGUI(Widget? parent)
    {
        if (ArchiveFile.In(ArchiveFolders.Preferences, ".prefs") is not [_, ..] files)
        {
            parent!.Add(UIFactory.CreateLabel("未找到支持浏览的偏好文件"));
            return;
        }

        var list = new VirtualList<TextWidget>(25, UIFactory.CreateListLabel, BindRow) { Style = ListStyle };
        // The inner assignment comes first, so the new entries are in place before the list learns
        // their number and binds rows.
        void Load(string fileName) => list.Refresh((_entries = PreferenceArchive.LoadPreferenceOnly(fileName)).Length);

        // Loads by name without the extension, unlike the object page, which opens the full path.
        var chooser = ArchiveFile.Chooser("选择Preference文件:", files, file => Load(file.Name));
        parent!.Holding(chooser, UIFactory.CreateButton("刷新").OnClick(() => Load(chooser.Value)), list.Filling());
    }

    /// <summary>
    /// Invariant formatting writes 0.5 with a point whatever the system's culture.
    /// </summary>
    private void BindRow(TextWidget row, int index) => row.Text = Invariant($"{_entries[index].Key} = {_entries[index].Value}");
}
