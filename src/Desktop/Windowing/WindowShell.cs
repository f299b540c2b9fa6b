using Purrloom.Device.Local;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>The system's real clipboard and link opener.</summary>
public sealed class WindowShell(Session session) : LocalShell(session.Settings, session.Journal)
{
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // The opener is started directly, with the address as its one argument; no shell ever sees it.
    protected override bool Open(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile && SDL_OpenURL(url);
}
