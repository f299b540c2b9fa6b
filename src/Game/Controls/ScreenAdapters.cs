using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Controls;

/// <summary>Enlarges a background, keeping its shape, until it covers the screen.</summary>
internal sealed class AspectRatioBgAdapter : Component
{
    /// <summary>When not set, its own object.</summary>
    public SceneObject? rect;

    private Vector2 _originalSize;

    protected override void OnCreated() => _originalSize = (rect ??= SceneObject).Size;

    protected override void OnStart()
    {
        if (_originalSize is not { X: > 0, Y: > 0 })
            return;

        var factor = Math.Max(ScreenUtility.ScreenWidth / _originalSize.X, ScreenUtility.ScreenHeight / _originalSize.Y);
        if (factor > 1)
            rect?.Size = _originalSize * factor;
    }
}

/// <summary>Moves an element down, clear of the screen's top edge and of any notch.</summary>
internal sealed class TopSafeAreaAdapter : Component
{
    /// <summary>When not set, its own object.</summary>
    public SceneObject? rect;

    protected override void OnStart()
    {
        var notch = ScreenUtility.TopNotchHeight;
        (rect ?? SceneObject).AnchoredPosition -= new Vector2(0, notch < 1 ? 45 : notch + 15);
    }
}
