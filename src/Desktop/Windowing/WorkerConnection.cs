using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>
/// The worker's GL context on X11: on a connection to the X server of its own, drawing into an offscreen buffer of the
/// window's size and kind, made from the same configuration as the window's context.
/// </summary>
/// <remarks>
/// Software GL keeps one device for each connection, and every context on it looks into the others' unfinished work
/// whenever a texture is written or read, without waiting for the thread that owns that work. A second context on the
/// window's connection, drawing on a thread of its own, so read what the other had just freed, and the process ended.
/// On a connection of its own the worker's context shares nothing with the window's but the driver's cache on disk.
///
/// Nothing that goes wrong on it ends the game, and nothing but a stall that cannot be found holds it longer than a
/// bound: each thing made is waited for, and the server's error taken (<see cref="XFaults"/>); the server is asked first
/// whether it answers at all (<see cref="ServerPreflight"/>), and the connection given up if it is not set up in time
/// (<see cref="BoundedOpen"/>), whose socket is shut down so that Xlib lets go of its lock, or the log says that no
/// such socket was found; and a connection that is lost leaves its calls doing nothing.
/// </remarks>
internal sealed unsafe class WorkerConnection : IDisposable
{
    private const int GlxVisualId = 0x800B, GlxScreen = 0x800C, GlxDrawableType = 0x8010, GlxPbufferBit = 0x4,
        GlxRgbaType = 0x8014, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040, GlxMaxPbufferWidth = 0x8016,
        GlxMaxPbufferHeight = 0x8017;

    private readonly nint _display, _context, _configuration;
    private readonly Viewport _largest;
    private nint _buffer;

    private WorkerConnection(nint display, nint context, nint configuration, Viewport largest)
    {
        (_display, _context, _configuration, _largest) = (display, context, configuration, largest);
    }

    /// <summary>The size of the buffer that it draws into: the size asked for, within the largest that the server makes.</summary>
    public Viewport Size { get; private set; }

    /// <summary>The window's context, current on this thread, as the visual that it was made from; none where it is not drawn through GLX.</summary>
    public static WindowVisual? Describe()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !XLibrary.IsPresent)
            return null;

        // Before the worker's thread is started: see the remarks of XFaults.
        XFaults.Install();
        var display = XLibrary.GetCurrentDisplay();
        var context = XLibrary.GetCurrentContext();
        if (!XFaults.IsInstalled || display == 0 || context == 0)
            return null;

        int screen, visual;
        if (XLibrary.QueryContext(display, context, GlxScreen, &screen) != 0
            || XLibrary.QueryContext(display, context, GlxVisualId, &visual) != 0 || visual == 0)
        {
            return null;
        }

        var name = Marshal.PtrToStringAnsi(XLibrary.DisplayString(display));
        return name is null ? null : new WindowVisual(name, screen, visual);
    }

    /// <summary>
    /// Opens the connection and makes a context like the window's current on this thread, drawing into a buffer this
    /// large, or as large as the server makes; or none, with nothing left open, and <paramref name="failure"/> saying why.
    /// </summary>
    public static WorkerConnection? Open(WindowVisual visual, Viewport view, out string? failure)
    {
        failure = "the window's errors are not watched, so the worker's could end the game";
        if (!XLibrary.IsPresent || !XFaults.IsInstalled)
            return null;

        failure = ServerPreflight.Ask(visual.DisplayName, out var preflight);
        if (failure is not null)
            return null;

        var display = BoundedOpen.Open(visual.DisplayName, preflight, out failure);
        if (display == 0)
            return null;

        var connection = Make(display, visual, view, out failure);
        if (connection is null)
            Close(display, 0, 0);
        return connection;
    }

    private static WorkerConnection? Make(nint display, WindowVisual visual, Viewport view, out string? failure)
    {
        int count;
        var configurations = XLibrary.GetFbConfigs(display, visual.Screen, &count);
        var (configuration, largest) = configurations is null ? (0, default) : Find(display, configurations, count, visual.Visual);
        if (configurations is not null)
            XLibrary.Free(configurations);
        failure = XFaults.Check(display, "the configurations were read");
        if (failure is not null)
            return null;
        if (configuration == 0)
        {
            failure = "the window's visual has no configuration that draws offscreen";
            return null;
        }

        var context = XLibrary.CreateNewContext(display, configuration, GlxRgbaType, 0, 1);
        failure = XFaults.Check(display, "the context was made") ?? (context == 0 ? "no GL context like the window's could be made" : null);
        if (failure is null)
        {
            var connection = new WorkerConnection(display, context, configuration, largest);
            failure = connection.MakeBuffer(view);
            if (failure is null)
                return connection;
        }

        if (context != 0)
            XLibrary.DestroyContext(display, context);
        return null;
    }

    /// <summary>
    /// The configuration of the given visual and the largest buffer that the server makes from it, if it can make
    /// one offscreen; else 0.
    /// </summary>
    private static (nint, Viewport) Find(nint display, nint* configurations, int count, int visual)
    {
        for (var index = 0; index < count; index++)
        {
            int its, drawables, width, height;
            var configuration = configurations[index];
            if (XLibrary.GetFbConfigAttrib(display, configuration, GlxVisualId, &its) != 0 || its != visual)
                continue;

            return XLibrary.GetFbConfigAttrib(display, configuration, GlxDrawableType, &drawables) == 0 && (drawables & GlxPbufferBit) != 0
                && XLibrary.GetFbConfigAttrib(display, configuration, GlxMaxPbufferWidth, &width) == 0 && width > 0
                && XLibrary.GetFbConfigAttrib(display, configuration, GlxMaxPbufferHeight, &height) == 0 && height > 0
                ? (configuration, new Viewport(width, height))
                : (0, default);
        }

        return (0, default);
    }

    /// <summary>Draws into a buffer of this size from now on; false, with no buffer current, if none could be made.</summary>
    public bool Fit(Viewport view) => (Within(view) == Size && _buffer != 0) || MakeBuffer(view) is null;

    /// <summary>Whether the connection to the server has been lost: what it is asked then does nothing.</summary>
    public bool IsLost => XFaults.IsLost(_display);

    /// <summary>Null if a buffer of that size, or as large as can be, is made and current; else why not, with none.</summary>
    private string? MakeBuffer(Viewport view)
    {
        if (_buffer != 0)
        {
            XLibrary.MakeContextCurrent(_display, 0, 0, 0);
            XLibrary.DestroyPbuffer(_display, _buffer);
            _buffer = 0;
        }

        Size = Within(view);
        int* size = stackalloc int[] { GlxPbufferWidth, (int)Size.Width, GlxPbufferHeight, (int)Size.Height, 0 };
        var buffer = XLibrary.CreatePbuffer(_display, _configuration, size);
        var failure = XFaults.Check(_display, $"a buffer of {Size.Width}x{Size.Height} was made")
            ?? (buffer == 0 ? $"no buffer of {Size.Width}x{Size.Height} could be made" : null);
        if (failure is null)
        {
            var isCurrent = XLibrary.MakeContextCurrent(_display, buffer, buffer, _context) != 0;
            failure = XFaults.Check(_display, "the context was made current")
                ?? (isCurrent ? null : "the context could not be made current");
        }

        if (failure is null)
        {
            _buffer = buffer;
            return null;
        }

        XLibrary.MakeContextCurrent(_display, 0, 0, 0);
        if (buffer != 0)
            XLibrary.DestroyPbuffer(_display, buffer);
        XFaults.Check(_display, "the buffer was destroyed");
        return failure;
    }

    private Viewport Within(Viewport view) =>
        new(Math.Clamp(MathF.Round(view.Width), 1, _largest.Width), Math.Clamp(MathF.Round(view.Height), 1, _largest.Height));

    /// <summary>A device that draws with the context current on this thread, found through GLX alone.</summary>
    public GRContext? CreateGraphics() =>
        GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GetProcAddress(name)) is { } gl
            ? GRContext.CreateGl(gl)
            : null;

    /// <summary>The GL call of that name, or 0.</summary>
    public nint GetProcAddress(string name) => XLibrary.GetProcAddress(name);

    /// <summary>On the thread that opened it, after its last drawing.</summary>
    public void Dispose() => Close(_display, _context, _buffer);

    private static void Close(nint display, nint context, nint buffer)
    {
        XLibrary.MakeContextCurrent(display, 0, 0, 0);
        if (buffer != 0)
            XLibrary.DestroyPbuffer(display, buffer);
        if (context != 0)
            XLibrary.DestroyContext(display, context);

        // Whatever these gave rise to is the server's to forget with the connection.
        XLibrary.Sync(display, 0);
        XLibrary.CloseDisplay(display);
        XFaults.Forget(display);
    }
}
