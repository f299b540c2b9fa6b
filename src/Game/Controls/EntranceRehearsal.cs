using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>
/// Draws a window's texts out of sight in the frame after the one that built it, while it is still held unseen: as they
/// will stand once it has sprung open, and as they first show while it does. Their glyphs at rest and their pictures
/// are then made in that frame, rather than in the first that shows them, which drew every glyph afresh at the window's
/// first size, the longest of an opening, and in the frame in which they come to rest.
/// </summary>
internal sealed class EntranceRehearsal : Component
{
    public SceneObject? window;
    private int _frames;

    protected override void OnLateUpdate()
    {
        // The frame that built the window has its own work, and each way of drawing the texts takes a frame of its own.
        var way = ++_frames switch { 2 => RehearsalWays.Growing, 3 => RehearsalWays.Standing, _ => default };
        // At a low frame rate the window may show already, and is left as its clip has it.
        if (way == default || window is null || window.Get<UiGroup>() is { Alpha: > 0 })
            return;

        // At the size that it comes to rest at; its clip gives it its own again in the next frame. Only the texts, which
        // are what those frames would make: other art drawn small may need new programs of software GL, and making one
        // costs more than the frames that the rehearsal spares.
        window.LocalScale = Vector2.One;
        foreach (var label in window.GetAllInSubtree<Label>())
            Stage.Rehearse(label.SceneObject, way);
    }
}
