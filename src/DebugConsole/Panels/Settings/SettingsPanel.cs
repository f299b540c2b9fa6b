/*
 * Gives each registered settings object a tab whose page is its ToString text. OnInitialized
 * builds the whole widget once through SubTabs, and OnCreateView only adds it to the parent, so it
 * must come second.
 */
using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine.Overlays;
using UI;

namespace Vuvizivavu.GameServices;

/// <summary>The settings records that were registered when the overlay opened, each in its own words.</summary>
[DebugInjector]
internal sealed class SettingsPanel : IUIDebugPanel
{
    private Widget _child = null!;

    public string Title => "公共库配置";

    public int Priority => 9;

    public int Height => 600;

    public void OnInitialized()
    {
        var bar = new ScrollArea { Style = Style.Plain };
        bar.Content.Styled(style => style with { Justify = Justify.SpaceBetween });
        SettingsDrawer[] drawers = [.. SettingStore.GetAllSettings().Select(settings => new SettingsDrawer(settings))];
        _child = SubTabs.Create(drawers, bar, area: new ScrollArea(), tabMargin: Edges.Of(0, 8));
    }

    public void OnCreateView(Widget parent) => parent.Add(_child);
}

internal class SettingsDrawer(object settings) : ISubPanel
{
    /// <summary>
    /// "Settings" must go first: AudioSettings gives "Audio", whereas removing "Setting" first
    /// would leave "Audios". Both are removed wherever they occur in the name.
    /// </summary>
    public string Title { get; } = settings.GetType().Name.Replace("Settings", "").Replace("Setting", "");

    protected string Text => settings.ToString() ?? "";

    /// <summary>
    /// This version needs a parent to add to; only an override may accept null.
    /// </summary>
    public virtual void DrawGUI(Widget? parent) => parent!.Add(UIFactory.CreateParagraph(Text));
}
