/*
 * Builds a page for trying out vibrations by hand. DrawGUI resolves the haptics service, shows
 * what the device reports, and adds buttons for the fixed modes, a configured level and a level
 * made up in a LevelForm. The buttons keep the service and the input fields in their closures and
 * read the fields when clicked.
 */
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>Plays the haptic modes, the configured levels, and a level that is typed in.</summary>
internal sealed class AndroidDebugPanel : ISubPanel
{
    public string Title => "Android平台";

    public void DrawGUI(Widget? parent)
    {
        // Resolved before any widget is made, so a missing service throws while the parent is
        // still untouched.
        var service = GameContext.Resolve<IVibration>() ?? throw new InvalidOperationException("No haptics package is registered.");
        // Each call makes a new form, so typed values do not outlast a rebuild of the page.
        var form = new LevelForm();
        var page = new ScrollArea().Filling();
        // The two capabilities are asked for once, while the page is built. The custom vibration
        // goes through the static AndroidService, while the other buttons use the resolved
        // service.
        page.Content
            .Holding(
                UIFactory.CreateLabel($"是否含有振动器:{service.HasVibrator()}"),
                UIFactory.CreateLabel($"是否支持线性马达:{service.HasAmplitudeControl()}"),
                UIFactory.CreateRow(
                    HapticButton(service, "轻度振动", Vibrator.HapticMode.Light),
                    HapticButton(service, "中度振动", Vibrator.HapticMode.Medium),
                    HapticButton(service, "重度振动", Vibrator.HapticMode.Heavy)),
                ConfiguredLevelRow(service))
            .Holding(form.Fields)
            .Holding(
                UIFactory.CreateButton("调试振动").OnClick(() => AndroidService.VibrateCustom(form.ToLevel())),
                UIFactory.CreateButton("取消振动").Styled(style => style with { Background = Color.Clear }).OnClick(service.Cancel));
        parent!.Add(page);
    }

    private static Widget HapticButton(IVibration service, string text, Vibrator.HapticMode mode) => UIFactory.CreateButton(text)
        .Styled(style => style with { Margin = new(Top: 16, Right: 12) })
        .OnClick(() => service.Haptic(mode));

    private static Widget ConfiguredLevelRow(IVibration service)
    {
        var level = LevelForm.Aligned(new NumberField<int>("自定义振动级数")).Styled(style => style with { Flex = 1 });
        var play = UIFactory.CreateButton("开始自定义振动").OnClick(() => service.VibrateCustomLevel(level.Value));
        return UIFactory.CreateRow(level, play)
            .Styled(style => style with { Justify = Justify.SpaceBetween, Margin = Edges.Of(0, 24) });
    }
}
