/*
 * Exercises the legacy overlay: a button that expands into a tabbed window, panels in single
 * windows, queued alerts and the row list. Most tests drive it through a Desk, which presses what
 * is on screen and advances time, and then check texts, window rectangles and whether the game
 * still gets input. Probe is a panel that records its life cycle in a static list, so the
 * constructor empties that list before each test.
 */
using NDB.Annotation;
using NDB.List;
using SkiaSharp;

namespace Purrloom.DebugConsole.Tests;

public sealed class LegacyTests
{
    public LegacyTests() => Probe.Calls.Clear();

    /// <summary>
    /// Tries a point in the corner of the screen, because a hit there means that the overlay takes
    /// input outside its window.
    /// </summary>
    private static bool BlocksTheGame => Stage.HitTest(new Vector2(5, 5)) is not null;

    /// <summary>
    /// The figures fit a canvas of 480 by 960. At 1290 by 1720, a scale of 2 makes it 960 by 1920,
    /// so x is (1290 - 960) / 2 = 165, and 100 pixels hang over at the top and at the bottom. The
    /// landscape case has no overhang: 960 * 1.125 = 1080.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 2.2083f, 0, -100)]
    [InlineData(1920, 1080, 1.125f, 690, 0)]
    [InlineData(1290, 1720, 2, 165, -100)]
    public void The_design_canvas_is_scaled_to_keep_its_buttons_on_the_screen(int width, int height, float scale, float x, float y)
    {
        var matrix = ObsoleteDebugBox.CalculateMatrix(new Vector2(width, height));

        Assert.Equal(scale, matrix.M11, 0.001f);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), matrix.Translation), 0, 0.01f);
    }

    [Fact]
    public void The_button_expands_into_the_first_panel_and_comes_back_to_where_it_was_dragged()
    {
        using var desk = new Desk();
        DebugBox.RunLegacy();
        // Running it twice must not give a second button or window, or texts would remain after
        // the one close below.
        DebugBox.RunLegacy();
        var home = desk.Find("Shrink").Center;
        desk.Drag(home, new Vector2(300, -600));
        var dragged = desk.Find("Shrink").Center;
        Assert.InRange(Vector2.Distance(home + new Vector2(300, -600), dragged), 0, 1);
        Assert.False(BlocksTheGame);

        desk.Press("Shrink");
        // The window is centred on y = 480: 147.5 + 665 / 2. Probe's is 100 lower in height and so
        // starts at 197.5.
        Assert.Equal(SKRect.Create(0, 147.5f, 480, 665), ObsoleteDebugBox.Get!.FindWindow<DebugWindow>()!.WindowRect);
        Assert.True(BlocksTheGame);

        desk.Press("开发环境");
        Assert.False(BlocksTheGame);
        // Whether the game is blocked depends on the open tab, and this switch changes it for the
        // current one.
        desk.Press("当前页卡拦截事件");
        Assert.True(BlocksTheGame);

        // With this assembly's panels there are six tabs, and the last has to be scrolled to.
        desk.Drag(desk.Find("公共库配置").Center, new Vector2(-400, 0));
        desk.Press("Probe", "返回");
        Assert.Equal(dragged, desk.Find("Shrink").Center);

        DebugBox.CloseWindow<DebugWindow>();
        Assert.Empty(desk.Texts);
        Assert.Equal("init enable disable destroy", string.Join(' ', Probe.Calls));
        Assert.Empty(desk.Errors);
    }

    [Fact]
    public void A_button_that_is_sent_back_returns_to_where_it_last_expanded()
    {
        using var desk = new Desk();
        DebugBox.RunLegacy();
        var home = desk.Find("Shrink").Center;
        desk.Drag(home, new Vector2(300, -600));
        Assert.NotEqual(home, desk.Find("Shrink").Center);

        // This button has not expanded yet, so it goes back to where it first appeared.
        ObsoleteDebugBox.BackDebugWindow();

        Assert.Equal(home, desk.Find("Shrink").Center);
    }

    [Fact]
    public void The_window_expands_onto_the_tab_that_is_asked_for()
    {
        using var desk = new Desk();
        DebugBox.RunLegacy();
        desk.Advance(0.6);

        // The probe, of the lowest priority, is the last of the six tabs.
        ObsoleteDebugBox.Get!.FindWindow<DebugWindow>()!.OpenDebugPanel(5);

        Assert.Equal(SKRect.Create(0, 197.5f, 480, 565), ObsoleteDebugBox.Get!.FindWindow<DebugWindow>()!.WindowRect);
        Assert.Contains("Probing", desk.Texts);
        Assert.Equal("init enable", string.Join(' ', Probe.Calls));
    }

    [Fact]
    public void A_panel_that_cannot_start_is_logged_and_the_window_says_so_and_still_collapses()
    {
        using var desk = new Desk();
        // Set before the overlay runs, so that the first start of the probe is the one that fails.
        Probe.FailsOnce = true;
        DebugBox.RunLegacy();

        Assert.Contains("扫描面板出错了，请检查.", desk.Press("Shrink").Texts);
        Assert.DoesNotContain("返回", desk.Press("返回").Texts);
        Assert.Contains("The probe failed", Assert.Single(desk.Errors));
    }

    [Fact]
    public void A_panel_has_one_window_of_its_own()
    {
        using var desk = new Desk();
        DebugBox.OpenPanel<Probe>();
        DebugBox.OpenPanel<Probe>();

        Assert.Equal(197.5f, ObsoleteDebugBox.Get!.FindSingleWindowByPanel<Probe>()!.WindowRect.Top);
        // Closing by type is refused for single windows, so the panel is closed by its own button.
        Assert.Throws<InvalidOperationException>(DebugBox.CloseWindow<SingleWindow>);
        Assert.Empty(desk.Press("关闭").Texts);
        Assert.Equal("init enable disable destroy", string.Join(' ', Probe.Calls));
    }

    [Fact]
    public void Alerts_come_newest_first_with_a_gap_and_blank_ones_not_at_all()
    {
        using var desk = new Desk();
        var answered = false;
        ObsoleteDebugBox.Alert("first", MessageType.Info);
        ObsoleteDebugBox.Message(new MessageSlice(MessageType.Error, "second", "好", () => answered = true));
        ObsoleteDebugBox.Alert("  ", MessageType.Info);

        Assert.Equal(["提示", "second", "好"], desk.Texts);
        // After an answer nothing shows for a moment, though the game stays blocked. Press and
        // Texts together take five steps after the tap, and the gap has to outlast them.
        Assert.Empty(desk.Press("好").Texts);
        Assert.True(answered && BlocksTheGame);

        desk.Advance(0.2);
        Assert.Contains("first", desk.Texts);
        desk.Press("确定");
        Assert.False(BlocksTheGame);
    }

    /// <summary>
    /// Rows are 20 high and the view is 180, so a page is nine rows. From row 20 at 410, PageDown
    /// selects 29, whose lower edge at 600 scrolls to 600 - 180 = 420. Down leaves the scroll
    /// alone, as row 21 is wholly in view, and Up moves it to the top of row 19, 380. Enter changes
    /// nothing, although row 20 is partly cut off.
    /// </summary>
    [Theory]
    [InlineData(Key.PageDown, 29, 420)]
    [InlineData(Key.PageUp, 11, 220)]
    [InlineData(Key.End, 99, 1820)]
    [InlineData(Key.Home, 0, 0)]
    [InlineData(Key.Down, 21, 410)]
    [InlineData(Key.Up, 19, 380)]
    [InlineData(Key.Enter, 20, 410)]
    public void A_list_hands_out_the_rows_in_view_and_keeps_its_selection_there(Key key, int row, float scrolled)
    {
        using var desk = new Desk();
        var state = LongList.State = new ListViewState(100, 20) { scrollPos = new(0, 410) };
        desk.Open<LongList>().Press("row 25");
        Assert.Equal(25, state.row);
        // The view spans 410 to 590, which touches rows 20 to 29.
        Assert.Equal(Enumerable.Range(20, 10).Select(index => $"row {index}"), desk.Texts.Where(text => text.StartsWith("row")));

        state.row = 20;
        Input.PressKey(key);
        desk.Step();

        Assert.Equal((row, scrolled), (state.row, state.scrollPos.Y));
    }

    [DebugInjector]
    private sealed class LongList : IDebugPanel
    {
        /// <summary>
        /// Static because the overlay creates the panel itself, so a test can only reach it through
        /// the type. It has to be set before the panel opens.
        /// </summary>
        public static ListViewState State { get; set; } = new();

        public string Title => "List";

        public int Priority => 0;

        public int Height => 300;

        public bool InterceptTouchEvent => false;

        public void OnDraw()
        {
            foreach (var element in RowList.ListView(State, Skin.Empty, new Sizing(Height: 180)))
                Gui.Draw(element.Position, $"row {element.Row}", Skin.Label, isOn: false);
        }
    }
}
