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
        // Only the texts: drawn smaller than ever, a card's dashed seam took 75 ms on software GL to make its program.
        foreach (var label in window?.GetAllInSubtree<Label>() ?? [])
            Stage.Rehearse(label.SceneObject, RehearsalWays.Growing);
    }
}
