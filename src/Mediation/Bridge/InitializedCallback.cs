using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Plugins2;

/// <summary>The plain answer to a start, which the plug-in may give on a thread of its own.</summary>
internal sealed class InitializedCallback(Action<bool>? onInitialized = null) : IInitializedCallback
{
    public event Action<bool>? InitializeEvent = onInitialized;

    public void OnInitialized(bool succeed) => InitializeEvent?.Invoke(succeed);

    public void Dispose()
    {
        // Holds nothing native.
    }
}
