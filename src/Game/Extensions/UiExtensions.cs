using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>Small changes to graphics and rectangles.</summary>
internal static class UiExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <param name="stayPosition">
    /// Moves the rectangle back to where it was, taking no account of its scale. Not for anything that is zoomed.
    /// </param>
    public static void SetPivot(this SceneObject rect, Vector2 newPivot, bool stayPosition)
    {
        if (stayPosition)
            rect.AnchoredPosition += rect.SizeDelta * (newPivot - rect.Pivot);
        rect.Pivot = newPivot;
    }
}
