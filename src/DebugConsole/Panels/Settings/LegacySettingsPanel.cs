/*
 * Draws the registered settings objects in the immediate-mode overlay, one at a time, under a row
 * of titles to choose from. OnInitialized takes the settings once and derives _titles from _menus,
 * so that one index serves both arrays. OnDraw keeps the chosen index and draws that entry.
 */
using System.Numerics;
using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine.Overlays;

namespace Vuvizivavu.GameServices;

/// <inheritdoc cref="SettingsPanel"/>
[DebugInjector]
internal sealed class LegacySettingsPanel : IDebugPanel
{
    private LegacySettingsDrawer[] _menus = [];
    private string[] _titles = [];
    private int _selectedIndex;
    private Vector2 _scrollOffset;

    public string Title => "公共库配置";

    public int Priority => 9;

    public int Height => 600;

    public bool InterceptTouchEvent => true;

    public void OnInitialized()
    {
        _menus = [.. SettingStore.GetAllSettings().Select(settings => new LegacySettingsDrawer(settings))];
        _titles = [.. _menus.Select(drawer => drawer.Title)];
    }

    public void OnDraw()
    {
        if (_menus.Length == 0)
        {
            Gui.Label("未找到已注册的公共库设置");
            return;
        }

        _selectedIndex = Gui.Choice(_selectedIndex, _titles, perRow: 5, LayoutOptions.ExpandWidth);
        using (Gui.Scroll(ref _scrollOffset, Skin.Box))
            _menus[_selectedIndex].DrawGUI(null);
    }
}

internal sealed class LegacySettingsDrawer(object settings) : SettingsDrawer(settings)
{
    /// <summary>
    /// Text is read on each draw, so a changed value shows at once. The parent is unused, which is
    /// why OnDraw can pass null.
    /// </summary>
    public override void DrawGUI(Widget? parent) => Gui.Label(Text);
}
