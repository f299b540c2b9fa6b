/*
 * Describes the two page layouts as templates, which the bridges instantiate. DesignCanvas gives
 * both a canvas in design units that covers the screen. Names and nesting are a contract with the
 * code that looks the parts up, so renaming a node here breaks that lookup.
 */
using NimbraMediation.Core;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>The pages of the simulated ads. The bridges find their parts by name.</summary>
internal static class SimulatedPages
{
    /// <summary>
    /// BannerView needs its Image and Button: BannerComponent colours the graphic and the bridge
    /// listens for clicks. The detail page starts hidden until such a click.
    /// </summary>
    public static Template BannerView { get; } = new(() => DesignCanvas("SimulatedBanner",
        Node("BannerView", Line("Simulated banner", 700, color: Theme.Sand)).With(new Image(), new Button()),
        Node("BannerDetailPage",
                Backdrop(Theme.Paper),
                Line("Banner details", 900, Theme.TitleSize),
                Key("Button", "Close").At(0, -300))
            .Stretched()
            .Hidden()));

    public static Template FullScreenPage { get; } = new(() => DesignCanvas("FullScreenPage",
        Node("Panel",
                Backdrop(Theme.Paper),
                Paragraph("", 980).Named("AdContent").At(0, 380),
                Line("", 980, color: Theme.Brown).Named("AdDescription").At(0, 80),
                Key("TriggerClickButton", "Click").At(0, -180),
                Key("TriggerFailToShowButton", "Fail to show").At(0, -380),
                Key("CloseButton", "Close", width: 300).At(Anchor.TopRight, -190, -120))
            .Stretched()));

    /// <summary>A canvas over the whole screen, measured in the SDK's design units.</summary>
    private static SceneObject DesignCanvas(string name, params SceneObject[] children)
    {
        // Pads fit the design's height, other devices its width. If the design width were 1080, a
        // screen of 1440 x 3200 would give a scale of 1.33 and a canvas of 1080 x 2400.
        var scale = Mediation.Instance.IsPadDevice()
            ? (float)Screen.Height / Utils2.ScreenDesignHeight
            : (float)Screen.Width / Utils2.ScreenDesignWidth;

        return Node(name, children).Sized(Screen.Width / scale, Screen.Height / scale).Scaled(scale)
            .With(new Canvas { SortingOrder = Theme.SystemPageOrder, OverrideSorting = true });
    }

    /// <summary>
    /// The text gets 90 units less than the button: 510 of the usual 600.
    /// </summary>
    private static SceneObject Key(string name, string text, float width = 600) =>
        Pill(name, width, 150, isPrimary: false).With(new Button()).Holding(Line(text, width - 90).At(0, 6));
}
