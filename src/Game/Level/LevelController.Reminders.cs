/*
 * Watches for idle time during play and teaches a gesture when it runs out. StartLevel tries the
 * drag guide first and goes straight to the zoom guide if the former isn't due; StopDragGuide
 * leads from one to the other. Each wait polls a countdown every frame, while drag and pinch
 * listeners, and taps and hints through TellRemindersOfActivity, change the flags it reads on
 * waking. Activity ends the drag guide's wait for good but only restarts the zoom guide's.
 */
using Purrloom.Engine;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Level;

// The two guides for a player who sits still: first how to drag, then how to zoom. Each shows once, ever.
internal sealed partial class LevelController
{
    private const float IdleSeconds = 5;

    // Set while the guide is waiting, and while it shows.
    private bool waitDoDragGuide;
    private bool waitDoZoomGuide;

    /// <summary>
    /// Tells the zoom guide's two phases apart: activity restarts the countdown while this is
    /// false, and completes the guide once it is true.
    /// </summary>
    private bool showZoomGuide;
    /// <summary>
    /// A field, unlike the drag guide's local countdown, because PutOffZoomGuide has to refill it
    /// from outside the wait.
    /// </summary>
    private float waitDoZoomGuideLeftTime = IdleSeconds;

    private void TellRemindersOfActivity()
    {
        // Only one branch may run: StopDragGuide itself starts the zoom guide's wait, with a full
        // countdown.
        if (waitDoDragGuide)
            StopDragGuide();
        else if (waitDoZoomGuide)
            PutOffZoomGuide();
    }

    /// <returns>Whether the drag guide is due, which it is only on the first level.</returns>
    private bool TryWaitDoDragGuide()
    {
        if (Player.CompleteDragGuide == 1)
            return false;

        if (IsOnFirstLevel)
        {
            WaitDoDragGuide().Forget();
            return true;
        }

        // Past the first level the drag guide is no longer offered, so it is marked as done
        // without being shown.
        Player.CompleteDragGuide = 1;
        UserProfile.Save();
        return false;
    }

    private async Task WaitDoDragGuide()
    {
        waitDoDragGuide = true;
        RemoveDragGuideListeners();
        draggableObject.OnDragEvent += DragGuideListenDragEvent;

        var left = IdleSeconds;
        // CountDown returns the full 5 seconds while the first-mistake guide is open, so the wait
        // begins anew when that closes, whatever was left before.
        await Frames.Until(() => !gameStart || (left = CountDown(left)) <= 0, Attempt);
        if (!waitDoDragGuide)
        {
            RemoveDragGuideListeners();
            return;
        }

        AnalysisManager.Sendtutorial_slide_begin();
        Player.CompleteDragGuide = 1;
        UserProfile.Save();
        // Pinches are heard only from here on: during the wait a pinch leaves the drag guide
        // pending, but once it shows, either gesture closes it.
        pinchZoomObject.OnPinchZoom += DragGuideListenZoomEvent;
        ShowGuideOn(guideRoot, DragGuideState);
    }

    private void DragGuideListenDragEvent() => StopDragGuide();

    private void DragGuideListenZoomEvent() => StopDragGuide();

    private void StopDragGuide()
    {
        ResetGuide();
        RemoveDragGuideListeners();
        // The flag lets the step to the zoom guide happen once, however many gestures arrive.
        if (!waitDoDragGuide)
            return;

        waitDoDragGuide = false;
        AnalysisManager.Sendtutorial_slide_complete();
        TryWaitDoZoomGuide().Forget();
    }

    /// <summary>
    /// Removing a handler that isn't attached does nothing, so this can run at any stage, and
    /// before subscribing it prevents a double subscription.
    /// </summary>
    private void RemoveDragGuideListeners()
    {
        draggableObject.OnDragEvent -= DragGuideListenDragEvent;
        pinchZoomObject.OnPinchZoom -= DragGuideListenZoomEvent;
    }

    private async Task TryWaitDoZoomGuide()
    {
        if (Player.CompleteZoomGuide == 1)
            return;

        (waitDoZoomGuide, showZoomGuide, waitDoZoomGuideLeftTime) = (true, false, IdleSeconds);
        RemoveZoomGuideListeners();
        draggableObject.OnDragEvent += ZoomGuideListenDragEvent;
        pinchZoomObject.OnPinchZoom += ZoomGuideListenZoomEvent;

        await Frames.Until(
            () => !gameStart || (waitDoZoomGuideLeftTime = CountDown(waitDoZoomGuideLeftTime)) < 0, Attempt);
        // If play stopped first, the guide isn't marked as done, so a later level can wait for it
        // again.
        if (!gameStart || !waitDoZoomGuide)
        {
            RemoveZoomGuideListeners();
            return;
        }

        AnalysisManager.Sendtutorial_zoom2_begin(_levelInitInfo, AllNotFoundCatCount, CatFoundProgress);
        // Marked as done on showing, not on completion, so a guide left open doesn't return.
        Player.CompleteZoomGuide = 1;
        UserProfile.Save();
        showZoomGuide = true;
        ShowGuideOn(guideRoot, ZoomGuideState);
    }

    private void ZoomGuideListenDragEvent() => PutOffZoomGuide();

    private void ZoomGuideListenZoomEvent() => PutOffZoomGuide();

    private void PutOffZoomGuide()
    {
        if (showZoomGuide)
            CompleteZoomGuide();
        else
            waitDoZoomGuideLeftTime = IdleSeconds;
    }

    private void CompleteZoomGuide()
    {
        AnalysisManager.Sendtutorial_zoom2_complete(_levelInitInfo, AllNotFoundCatCount, CatFoundProgress);
        ResetGuide();
        RemoveZoomGuideListeners();
        waitDoZoomGuide = showZoomGuide = false;
    }

    private void RemoveZoomGuideListeners()
    {
        draggableObject.OnDragEvent -= ZoomGuideListenDragEvent;
        pinchZoomObject.OnPinchZoom -= ZoomGuideListenZoomEvent;
    }

    /// <summary>Reading about the first mistake is not sitting still.</summary>
    private float CountDown(float secondsLeft) => inFirstMistakeGuide ? IdleSeconds : secondsLeft - Clock.Delta;

    /// <summary>
    /// Cancelling the attempt ends the waits but doesn't detach their listeners, which would
    /// otherwise act on the next level.
    /// </summary>
    private void ResetReminders()
    {
        RemoveDragGuideListeners();
        RemoveZoomGuideListeners();
        waitDoDragGuide = waitDoZoomGuide = showZoomGuide = false;
        waitDoZoomGuideLeftTime = IdleSeconds;
    }
}
