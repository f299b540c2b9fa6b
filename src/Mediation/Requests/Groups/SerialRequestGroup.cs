/*
 * Awaits the units in list order and ends with the first ad that loads. CancelWithSequence can
 * shorten the run from outside by storing an exclusive upper bound in _targetSequence.
 * StartRequestGroup checks that bound after each unit that did not fill.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>The waterfall: one unit after another until one fills.</summary>
internal sealed class SerialRequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource)
    : BaseRequestGroup(controllerLogic, requests, tokenSource)
{
    private const int None = -1;

    private int _currentSequence = None;
    private int _targetSequence = None;

    /// <summary>An ad loaded elsewhere ranks at this position, so the units from there on can no longer win.</summary>
    public void CancelWithSequence(int targetSequence)
    {
        // A bound at or above the stored one is ignored, so later calls can only lower it.
        if (targetSequence < 0 || IsCanceled() || IsFinished() || !CanWin(targetSequence))
            return;

        _targetSequence = targetSequence;
        // While unit 1 runs, a target of 2 lets it finish and ends the loop afterwards; a target
        // of 1 stops it.
        if (!CanWin(_currentSequence))
            Stop();
    }

    protected override async Task StartRequestGroup()
    {
        foreach (var unit in Requests)
        {
            _currentSequence++;
            if (await Load(unit) is { } ad)
            {
                DispatchLoadResult(ad);
                return;
            }

            if (IsCanceled() || !CanWin(_currentSequence + 1))
            {
                DispatchFailedResult(MediationError.ByCancelRequested);
                return;
            }
        }

        DispatchFailedResult(NothingLoaded);
    }

    private bool CanWin(int sequence) => _targetSequence == None || sequence < _targetSequence;
}
