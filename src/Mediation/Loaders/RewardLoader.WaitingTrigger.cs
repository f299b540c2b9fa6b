/*
 * Runs a rewarded trigger that may wait for its ad. Start shows a cached ad at once if it can;
 * otherwise it asks for a load and lets WaitForAd look again, frame by frame, until an ad turns
 * up, the time is gone or the game cancels. The wait ends through TryShow or Fail, and both call
 * EndWait before they show or answer. A cancel is answered by the action registered in Start, so
 * the routine itself only has to stop.
 */
using System.Collections;
using NimbraMediation.Api.Loader.Utils;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;

namespace NimbraMediation.Api.Loader;

public sealed partial class RewardLoader
{
    /// <summary>One trigger that waits for its ad.</summary>
    private sealed class WaitingTrigger(
        RewardLoader loader,
        TriggerData triggerData,
        Action<float>? progressCallback,
        Action<bool, IAdErrorClient?> answer)
    {
        /// <summary>Looking into the cache asks the native side about every ad: too much for each frame.</summary>
        private const float SecondsBetweenLooks = 1;

        private readonly TriggerWithProgressToken _token = new();
        private float _progress;

        public ICancelToken Start(float timeout)
        {
            Report(0);
            _token.Register(() => Fail(new SimpleErrorClient(MediationError.ByCancelWithUser)));
            if (!CanTriggerFullscreenAd(out var refusal, triggerData))
            {
                Fail(refusal);
            }
            else if (!TryShow())
            {
                // Without autoLoad this call starts nothing, and the wait then depends on a load
                // begun elsewhere.
                loader.StartLoad(triggerData.Scene, internalRetryCall: true);
                Mediation.Instance.Context.StartRoutine(WaitForAd(timeout));
            }

            return _token;
        }

        private IEnumerator WaitForAd(float timeout)
        {
            float waited = 0, sinceLastLook = 0;
            while (!_token.IsCancelled())
            {
                waited += Clock.UnscaledDelta;
                sinceLastLook += Clock.UnscaledDelta;
                // Written so that a timeout of zero, below zero or NaN counts as run out and skips
                // the division. With a timeout of 10, 2.5 seconds waited report 0.25.
                var timedOut = !(waited < timeout);
                Report(timedOut ? 1 : waited / timeout);

                // The progress callback is the likeliest place for the game to give up.
                if (_token.IsCancelled())
                    break;

                // The last look ignores the one-second spacing, so an ad that came just before the
                // end is still shown.
                if (timedOut)
                {
                    if (!TryShow())
                        Fail(new SimpleErrorClient(MediationError.ByNoCacheWhenTrigger));
                    break;
                }

                // At 0.25 s a frame, four frames make exactly 1, which is not enough, so the look
                // comes on the fifth.
                if (sinceLastLook > SecondsBetweenLooks)
                {
                    sinceLastLook = 0;
                    if (TryShow())
                        break;
                }

                yield return Wait.EndOfFrame;
            }
        }

        private bool TryShow()
        {
            if (loader.TryGetAd() is not { } ad)
                return false;
            EndWait();
            loader.ShowFullScreenAdWithTriggerEvent(triggerData, ad, answer);
            return true;
        }

        private void Fail(IAdErrorClient error)
        {
            EndWait();
            loader.CallFullScreenTriggerEvent(triggerData, null);
            answer(false, error);
        }

        private void EndWait()
        {
            // Completed before the report below, so a Cancel from the progress callback does
            // nothing and the trigger is not answered twice.
            _token.NotifyComplete();
            if (_progress < 1)
                Report(1);
        }

        private void Report(float progress)
        {
            _progress = progress;
            EngineLog.Guard(() => progressCallback?.Invoke(progress));
        }
    }

    private sealed class TriggerWithProgressToken : ICancelToken
    {
        private readonly CancelToken _cancelToken = new();
        private bool _isComplete;

        public void Register(Action action) => _cancelToken.Register(action);

        public void Cancel()
        {
            // Ignored after completion, so IsCancelled stays false for a wait that ended without a
            // cancel.
            if (!_isComplete)
                _cancelToken.Cancel();
        }

        public bool IsCancelled() => _cancelToken.IsCancelled;

        public void NotifyComplete() => _isComplete = true;
    }
}
