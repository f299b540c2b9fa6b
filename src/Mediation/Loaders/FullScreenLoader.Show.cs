using System.Collections;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Aider;

public abstract partial class FullScreenLoader
{
    /// <summary>An ad that was answered without its close. It goes on listening for that until the next show.</summary>
    private IFullScreenAd? _unclosedAd;

    /// <summary>One ad on screen. Turns its close, its failure or its silence into exactly one result.</summary>
    private sealed class Show(
        FullScreenLoader loader, TriggerData triggerData, IFullScreenAd ad, Action<bool, IAdErrorClient?> action)
    {
        private CancellationWaitForSeconds? _waitForClose;
        private bool _hadGetReward;
        private bool _hasCallback;

        /// <summary>How long after the game is back in focus a close callback may still come.</summary>
        private float CloseGraceSeconds => loader.AdFormat == AdFormat.Reward ? 1.5f : 0.5f;

        public void Start()
        {
            NimbraSyncContext.CheckNimbraContext();
            if (ad.ReqParam.AdFormat == AdFormat.Reward)
                ad.OnUserEarnedRewardEvent += _ => _hadGetReward = true;
            else if (ad.ReqParam.AdFormat == AdFormat.Interstitial)
                _hadGetReward = true;
            else
                throw new ArgumentException($"Do not support {ad.GetType()}");

            // On a shared unit it would report this ad's impression and revenue as its own too.
            loader._unclosedAd?.Dispose();
            loader._unclosedAd = null;

            ad.OnAdClosedEvent += OnClosed;
            ad.OnAdFailedToShowEvent += OnFailedToShow;
            FocusAnalysisUtils.SendEventWhenFocusAfterShowAd(ad);
            if (Mediation.Target == Target.Android)
                Mediation.Instance.Context.FocusChangedEvent += OnFocusChanged;

            UpdateFullscreenAdDisplayState(true);
            ad.Show(triggerData);
        }

        private void OnClosed()
        {
            Deliver(_hadGetReward ? null : new ShowNotRewardedErrorClient(-1, "未等待到获取奖励"));
            loader.StartLoad(triggerData.Scene, internalRetryCall: true);
        }

        private void OnFailedToShow(IAdErrorClient error)
        {
            Deliver(new SimpleErrorClient(error.GetCode(), error.GetMessage()));
            loader.StartLoad(triggerData.Scene, internalRetryCall: true);
        }

        private void OnFocusChanged(bool hasFocus)
        {
            if (!hasFocus || _hasCallback)
                return;
            Mediation.Instance.Context.FocusChangedEvent -= OnFocusChanged;
            Mediation.Instance.Context.StartRoutine(AnswerWithoutClose());
        }

        /// <summary>Some networks never report the close. The game being back in focus says the same.</summary>
        private IEnumerator AnswerWithoutClose()
        {
            yield return _waitForClose = new CancellationWaitForSeconds(CloseGraceSeconds);
            if (_hasCallback)
                yield break;

            loader._unclosedAd = ad;
            FunctionLogUtil.LogTriggerCallbackFromFocus(loader.AdFormat, triggerData.Scene);
            Deliver(_hadGetReward ? null : new ShowNotRewardedErrorClient(MediationError.DelayOrMissingCloseCallback));
        }

        private void Deliver(IAdErrorClient? error)
        {
            if (_hasCallback)
                return;

            _hasCallback = true;
            _waitForClose?.Cancel();
            Mediation.Instance.Context.FocusChangedEvent -= OnFocusChanged;
            UpdateFullscreenAdDisplayState(false);
            action(error is null, error);
        }
    }
}
