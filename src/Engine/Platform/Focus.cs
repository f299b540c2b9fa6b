namespace Purrloom.Engine;

/// <summary>Decides whether the app has the focus: its window has, and nothing of the system's lies over it.</summary>
public static class Focus
{
    private static bool _windowHasFocus;
    private static int _covers;

    /// <summary>
    /// Takes the focus for a page outside the app, such as a full-screen ad, until the result is disposed. The window's
    /// own focus is ignored meanwhile, and the app always gets the focus back when the last page goes.
    /// </summary>
    public static IDisposable Cover()
    {
        _covers++;
        App.SetFocus(false);
        return new Page();
    }

    internal static void SetWindowFocus(bool focused)
    {
        _windowHasFocus = focused;
        if (_covers == 0)
            App.SetFocus(focused);
    }

    internal static void Reset() => (_windowHasFocus, _covers) = (false, 0);

    private sealed class Page : IDisposable
    {
        private bool _isClosed;

        public void Dispose()
        {
            if (_isClosed)
                return;

            _isClosed = true;
            if (--_covers > 0)
                return;

            App.SetFocus(true);
            App.SetFocus(_windowHasFocus);
        }
    }
}
