/*
 * Lays out the banner once, when the component is created on the page's "BannerView" object. That
 * object must already carry a Graphic, because its colour is set first. Margins and sizes are
 * turned from dp into canvas units before any position is worked out.
 */
using System.Numerics;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>Sizes, places and colours a simulated banner.</summary>
internal sealed class BannerComponent(AdSize adSize, AdPosition adPosition) : Component
{
    private static readonly Color[] Colors =
    [
        new(1, 0, 0), new(1, 0.92156863f, 0.015686275f), new(0, 0, 1),
        new(0, 1, 0), new(0.5f, 0.5f, 0.5f), new(0, 0, 0),
    ];

    protected override void OnCreated()
    {
        Get<Graphic>()!.Color = Colors[Chance.Range(0, Colors.Length)];

        // Under adaptive banners these two kinds take the whole design width in place of their
        // own; the height stays that of the ad size.
        var fillsWidth = adSize.IsBannerOrLeaderBoard && PluginManagerHelper.AdaptiveBanner;
        var size = new Vector2(ToCanvas(fillsWidth ? Utils2.ScreenDesignWidth : adSize.Width), ToCanvas(adSize.Height));
        var margins = PluginManagerHelper.GetVerticalMargins(adSize);
        var (top, bottom) = (ToCanvas(margins.Top), ToCanvas(margins.Bottom));
        // The pivot is the middle of the bottom edge, so the offset places that edge. At the top,
        // a height of 100 and a margin of 20 give -120, which leaves the upper edge 20 below the
        // screen's.
        var (anchor, offset) = adPosition switch
        {
            AdPosition.Top => (1f, -top - size.Y),
            AdPosition.Center => (0.5f, bottom - top - (size.Y / 2)),
            AdPosition.Bottom => (0f, bottom),
            _ => throw new ArgumentOutOfRangeException(nameof(adPosition), adPosition, null),
        };

        SceneObject.Pivot = new Vector2(0.5f, 0);
        SceneObject.AnchorMin = SceneObject.AnchorMax = new Vector2(0.5f, anchor);
        SceneObject.AnchoredPosition = new Vector2(0, offset);
        SceneObject.Size = size;
    }

    private static float ToCanvas(int dp) => Utils2.Dp2CanvasDimension(dp, Mediation.Instance.IsPadDevice());
}
