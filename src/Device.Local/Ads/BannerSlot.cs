using Purrloom.Device.Ads;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>A banner's size in density-independent pixels, and its position: 0 top, 1 bottom, 6 centre.</summary>
internal readonly record struct BannerPlace(int Width, int Height, int Position);

internal sealed class BannerSlot(LocalAdPlugin plugin, AdClient client, string unitId) : AdSlot(plugin, client, unitId)
{
    private const int Top = 0;
    private const int Bottom = 1;

    private SceneObject? _view;
    private Fill? _seen;

    public BannerPlace Place { get; set; } = new(320, 50, Bottom);

    public override void Show()
    {
        if (Loaded is not { } fill || _view is not null)
            return;

        _view = PlaceholderBanner.Open(Bounds(), onClick: () => Report(Callback.OnAdClicked));
        Reveal(_view).Forget();

        // Hiding a banner and showing it again is not another impression.
        if (fill != _seen)
            ReportImpression(_seen = fill);
    }

    public override void Hide()
    {
        _view?.DestroyNow();
        _view = null;
    }

    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }

    /// <summary>
    /// Unseen until the worker's device has drawn it, or for the few frames that it is waited for, so that the window's
    /// compiles nothing for it in the frame that first shows it.
    /// </summary>
    private static async Task Reveal(SceneObject view)
    {
        view.Active = false;
        await Stage.DrawAhead(view);
        if (view.Exists)
            view.Active = true;
    }

    private Rect Bounds()
    {
        var isAdaptive = Plugin.Parameters.IsOn(AdPluginParameters.KeyAdaptiveBanner) && Place.Width > Place.Height * 2;
        var width = isAdaptive ? Screen.Width : Math.Min(PluginParameters.ToPixels(Place.Width), Screen.Width);
        var height = PluginParameters.ToPixels(Place.Height);
        var margins = Plugin.Parameters.MarginsOf(Place.Width, Place.Height);
        var y = Place.Position switch
        {
            Top => Screen.Height - margins.Top - height,
            Bottom => margins.Bottom,
            _ => ((Screen.Height - height) / 2) + margins.Bottom - margins.Top,
        };
        return new Rect(new((Screen.Width - width) / 2f, y), new(width, height));
    }
}
