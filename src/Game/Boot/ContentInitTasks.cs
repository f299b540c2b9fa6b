using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Boot;

/// <summary>A task whose work reports progress as it goes. Only a rise is passed on.</summary>
/// <param name="work">Takes the progress callback and the completion callback.</param>
internal abstract class ProgressInitTask(Func<Action<float>, Action, Task> work, int weight, string tag)
    : InitTask(task => task.DoneAfter(work(task.SetProgress, task.Done)), weight, tag)
{
    private float _currentProgress;

    public override void SetProgress(float progress)
    {
        if (progress > _currentProgress)
            base.SetProgress(_currentProgress = progress);
    }
}

/// <summary>Prepares the catalogue of level archives.</summary>
internal sealed class AssetBundleInitTask()
    : ProgressInitTask(
        (progress, complete) => GameRuntime.Instance.AssetBundleManager.InitNew(progress, complete),
        weight: 5,
        nameof(AssetBundleInitTask));

/// <summary>Starts the content store.</summary>
internal sealed class ResInitTask() : ProgressInitTask(Run, weight: 30, nameof(ResInitTask))
{
    private const float ExperimentPatienceSeconds = 5;

    private static async Task Run(Action<float> progress, Action complete)
    {
        // Asked too early, the experiments say "not enrolled", and the player's levels would change between starts.
        var lap = Lap.Start();
        if (GameContext.Resolve<IGroupExperiment>() is IStatus experiments && IsStarting(experiments))
            await Frames.Until(() => !IsStarting(experiments) || lap.Seconds >= ExperimentPatienceSeconds);

        await Res.Init(progress, complete);
    }

    private static bool IsStarting(IStatus package) => package.CurrentStatus == Status.Initializing;
}
