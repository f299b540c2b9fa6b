using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>
/// Draws a window's texts out of sight in the frames after the one that built it, while its opening waits: as they
/// will stand once it has sprung open, and as they first show while it does. Their glyphs at rest and their pictures
/// are then made in those frames, rather than in the first that shows them, which drew every glyph afresh at the
/// window's first size, the longest of an opening, and in the frame in which they come to rest.
/// </summary>
/// <remarks>
/// The opening is held in frames, not in time, so that the window shows in none of the rehearsal's frames at any frame
/// rate: its clip starts in the frame after the last of them.
/// </remarks>
internal sealed class EntranceRehearsal : Component
{
    /// <summary>
    /// One for each frame after the one that built the window, which has its own work: each way of drawing the texts
    /// takes a frame of its own.
    /// </summary>
    private static readonly RehearsalWays[] Ways = [RehearsalWays.Growing, RehearsalWays.Standing];

    public SceneObject? window;

    /// <summary>Plays the window's opening, and is held still until the rehearsal is over.</summary>
    public Animator? opening;

    private int _frames;

    // Before the first frame moves the clip, which has shown its first moment, unseen, since the window was built.
    protected override void OnStart() => opening?.Enabled = false;

    protected override void OnUpdate()
    {
        if (_frames <= Ways.Length)
            return;

        // Let go before the animators move, so that the clip's first step is in this frame.
        opening?.Enabled = true;
        Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        var rehearsal = ++_frames - 2;
        // A window that shows already, one closed at once, is left as its clip has it.
        if (rehearsal < 0 || rehearsal >= Ways.Length || window is null || window.Get<UiGroup>() is { Alpha: > 0 })
            return;

        // At the size that it comes to rest at; its clip gives it its own again once it moves. Only the texts, which
        // are what those frames would make: other art drawn small may need new programs of software GL, and making one
        // costs more than the frames that the rehearsal spares.
        window.LocalScale = Vector2.One;
        foreach (var label in window.GetAllInSubtree<Label>())
            Stage.Rehearse(label.SceneObject, Ways[rehearsal]);
    }
}
