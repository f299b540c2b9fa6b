using System.Collections;
using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>
/// Draws a window's texts out of sight as they will first show while it springs open, in the frame after the one that
/// built it, while it is still held unseen. They then have their pictures made in that frame rather than in the first
/// that shows them, which otherwise also drew their letters at the window's first size, the longest of an opening.
/// </summary>
internal sealed class EntranceRehearsal : Component
{
    public SceneObject? window;

    protected override void OnStart() => StartRoutine(Rehearse());

    private IEnumerator Rehearse()
    {
        // The frame that built the window has its own work.
        yield return null;

        // Only the texts, which are what that frame would make. Other art drawn that small may need new programs of
        // software GL: the card's dashed seam, when it was drawn on its own, took 75 ms for one.
        foreach (var label in window?.GetAllInSubtree<Label>() ?? [])
            Stage.Rehearse(label.SceneObject, RehearsalWays.Growing);
    }
}
