using NDB.Annotation;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace NDB.Box;

/// <summary>The log console of the retained overlay.</summary>
[DebugInjector]
public sealed class ConsolePanel : IUIDebugPanel
{
    private ConsoleView? _view;
    private volatile bool _isEnable;

    /// <summary>How many lines have come since the list was last refreshed.</summary>
    private int _modifyCount = 1;

    public string Title => "系统日志";

    public int Priority => 20;

    public int Height => 1000;

    public void OnInitialized()
    {
        LogCache.Initialized();
        LogCache.DataChanged -= OnDataChanged;
        LogCache.DataChanged += OnDataChanged;
    }

    public void OnEnable()
    {
        _isEnable = true;
        CatchUp();
    }

    public void OnCreateView(Widget parent)
    {
        parent.Add((_view ??= new ConsoleView()).ContentRoot);
        CatchUp();
    }

    public void OnDisable() => _isEnable = false;

    public void OnDestroy()
    {
        LogCache.DataChanged -= OnDataChanged;
        _view = null;
    }

    // On any thread. However many lines come in a frame, the main thread is asked to refresh once.
    private void OnDataChanged()
    {
        if (Interlocked.Increment(ref _modifyCount) == 1 && _isEnable)
            MainThread.Post(CatchUp);
    }

    private void CatchUp()
    {
        if (_view is not null && Interlocked.Exchange(ref _modifyCount, 0) > 0)
            _view.RefreshLogList();
    }
}
