/*
 * Drives the debug overlay and its windows as a user would, through a Desk that presses widgets,
 * drags and steps frames, and checks what stays on screen. Each test makes its Desk first and then
 * calls DebugBox. Probe, a marked panel that the overlay lists as a tab, notes its lifecycle calls
 * in a static list, and tests compare those notes joined in order. The frame rate test leaves the
 * overlay alone and feeds a calculator by hand.
 */
using NDB.Annotation;
using UI.Settings;
using Vuvizivavu.GameServices;

namespace Purrloom.DebugConsole.Tests;

public sealed class ShellTests
{
    private static readonly Vector2 Corner = new(5, 5);

    /// <summary>
    /// xUnit makes a new instance for each test case, so this empties the static notes before every
    /// one; calls left by an earlier test would otherwise spoil the exact comparisons.
    /// </summary>
    public ShellTests() => Probe.Calls.Clear();

    [Fact]
    public void The_tabs_are_the_marked_panels_by_priority_and_each_lives_as_long_as_the_overlay()
    {
        using var desk = new Desk();
        DebugBox.Run();
        // Running twice must still leave one overlay, which the single surface below proves.
        DebugBox.Run();
        desk.Press("Shrink", "Probe", "系统日志", "Probe");

        Assert.Single(Desk.Surfaces);
        // Probe comes last because its priority is -1.
        Assert.Equal(
            ["分组实验", "系统日志", "开发环境", "公共库配置", "存档", "振动调试", "Probe"],
            DebugBoxToolKit.Debugger!.DebugPanels!.Select(panel => panel.Title));
        DebugBox.CloseDebugWindow();

        // Leaving the Probe tab disables it and coming back makes its view again, while init and
        // destroy each come once, however often the tab is visited.
        Assert.Equal("init view enable disable view enable disable destroy", string.Join(' ', Probe.Calls));
        Assert.Empty(Desk.Surfaces);
        Assert.Empty(desk.Errors);
    }

    [Fact]
    public void An_overlay_closed_before_its_panels_are_found_starts_none_of_them()
    {
        using var desk = new Desk();
        DebugBox.Run();
        DebugBox.CloseDebugWindow();
        // Gives a late search for panels three frames in which to start them wrongly.
        desk.Step(3);

        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void The_button_can_be_dragged_and_only_the_open_window_keeps_the_pointer_from_the_game()
    {
        using var desk = new Desk();
        DebugBox.Run();
        var start = desk.Find("Shrink").Center;
        desk.Drag(start, new Vector2(300, -450));

        Assert.InRange(Vector2.Distance(start + new Vector2(300, -450), desk.Find("Shrink").Center), 0, 1);
        // Null here means that the pointer goes through to the game: the corner lies outside the
        // small button.
        Assert.Null(Stage.HitTest(Corner));

        desk.Press("Shrink");
        Input.Press(Corner);
        desk.Step();
        Assert.Equal(0, Input.Touches.Length);

        DebugBox.Back();
        Assert.Null(Stage.HitTest(Corner));
    }

    [Fact]
    public void A_window_eases_in_even_while_the_game_is_frozen_and_cannot_be_closed_until_it_has()
    {
        using var desk = new Desk();
        // The easing has to run on time that the game's scale does not touch, or the close button
        // would never be enabled.
        Clock.Scale = 0;
        DebugBox.OpenUIPanel<Probe>();
        var close = Desk.Visible<Widget>().Single(found => found.Widget.Name == "Close").Widget;

        desk.Advance(0.4);
        Assert.False(close.IsEnabled);

        desk.Press("Close");
        // A window of its own enables the panel before making its view, the reverse of the order
        // in the tabbed overlay.
        Assert.Equal("init enable view disable destroy", string.Join(' ', Probe.Calls));
    }

    [Fact]
    public void Only_a_concrete_panel_of_the_right_kind_opens()
    {
        using var desk = new Desk();

        // An interface cannot be created, and the other two panels are each handed to the opener
        // of the wrong kind.
        Assert.All(
            [DebugBox.OpenUIPanel<IUIDebugPanel>(), DebugBox.OpenUIPanel<ConsolePanelLegacy>(), DebugBox.OpenPanel<ConsolePanel>()],
            Assert.False);
        Assert.Empty(Desk.Surfaces);
    }

    [Fact]
    public void Incomplete_settings_leave_no_half_built_view()
    {
        using var desk = new Desk();
        PerProcess.Get(() => new DebugSettings { Theme = null });
        DebugBox.Run();

        Assert.False(DebugBox.OpenUIPanel<Probe>());
        Assert.Null(DebugBoxToolKit.Debugger);
        Assert.Empty(Scene.Roots);
        // One error comes from Run and one from OpenUIPanel.
        Assert.Equal(2, desk.Errors.Count);
    }

    [Theory]
    [InlineData(MessageType.Info, "hello", "提示", "hello")]
    [InlineData(MessageType.Warning, null, "警告！！！", "无提示消息")]
    [InlineData(MessageType.Error, "", "错误！！！", "确定")]
    public void An_alert_is_titled_by_its_type_and_closed_by_its_button(MessageType type, string? message, string title, string text)
    {
        using var desk = new Desk();
        DebugBox.Alert(message, type);

        // Only asks that both texts are among those shown. In the row with an empty message the
        // text sought is the button's own label.
        Assert.Superset(new HashSet<string> { title, text }, desk.Texts.ToHashSet());
        Assert.Empty(desk.Press("确定").Texts);
    }

    [Fact]
    public void A_message_stays_until_an_action_closes_it()
    {
        using var desk = new Desk();
        var presses = 0;
        var slice = new MessageSlice(MessageType.None, "Again?", "继续", () => presses++);
        slice.AddMenu("取消", slice.Close);
        DebugBox.Message(slice);

        // The first action runs twice without closing the message; only the second, bound to
        // Close, empties the screen.
        Assert.Empty(desk.Press("继续", "继续", "取消").Texts);
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_landscape_screen_turns_the_canvas()
    {
        using var desk = new Desk();
        DebugBox.Run();
        var overlay = DebugBoxToolKit.Debugger!;
        overlay.Orient(new Vector2(2400, 1080));

        Assert.Equal((new Vector2(1920, 1080), 1200f), (overlay.Document.ReferenceSize, overlay.Document.Root.Style.Width?.Value));
    }

    [Fact]
    public void The_frame_rate_is_published_once_a_second_has_passed()
    {
        using var desk = new Desk();
        var calculator = new FPSCalculator();
        desk.StepBy(TimeSpan.FromSeconds(0.9));
        // These updates all fall at 0.9 seconds, short of a full second, so the rate stays 0.
        for (var frame = 0; frame < 58; frame++)
            calculator.UpdateEvent();
        Assert.Equal(0, calculator.FPS);

        desk.StepBy(TimeSpan.FromSeconds(0.3));
        calculator.UpdateEvent();
        // The 59th update comes 1.2 seconds after the start, and 59 / 1.2 = 49.17 is published as
        // 49.
        Assert.Equal(49, calculator.FPS);
    }
}

/// <summary>A panel of both overlays that notes what it is told.</summary>
[DebugInjector]
internal sealed class Probe : IUIDebugPanel, IDebugPanel
{
    public static List<string> Calls { get; } = [];

    /// <summary>
    /// Makes the next initialisation throw, after "init" is noted. It is shared by all probes and
    /// turns itself off.
    /// </summary>
    public static bool FailsOnce { get; set; }

    public string Title => "Probe";

    public int Priority => -1;

    public int Height => 500;

    public bool InterceptTouchEvent => false;

    public void OnInitialized()
    {
        Calls.Add("init");
        if (!FailsOnce)
            return;

        // Cleared before the throw, or every later probe would fail too.
        FailsOnce = false;
        throw new InvalidOperationException("The probe failed.");
    }

    public void OnEnable() => Calls.Add("enable");

    public void OnCreateView(Widget parent) => Calls.Add("view");

    /// <summary>
    /// Not noted, so that the lists of calls do not depend on how many times the panel is drawn.
    /// </summary>
    public void OnDraw() => Gui.Label("Probing");

    public void OnDisable() => Calls.Add("disable");

    public void OnDestroy() => Calls.Add("destroy");
}
