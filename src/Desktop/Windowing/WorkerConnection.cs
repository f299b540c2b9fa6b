using System.Runtime.InteropServices;
using SDL;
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
/// window's connection, drawing on a thread of its own, so read what the other had just freed, and the process ended:
/// about one run in five of the benchmark that plays all the levels. On a connection of its own the worker's context
/// shares nothing with the window's but the driver's cache on disk.
/// </remarks>
internal sealed unsafe class WorkerConnection : IDisposable
{
    private const int GlxVisualId = 0x800B, GlxScreen = 0x800C, GlxDrawableType = 0x8010, GlxPbufferBit = 0x4,
        GlxRgbaType = 0x8014, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;

    private readonly Library _gl;
    private readonly nint _display, _context, _configuration;
    private nint _buffer;

    private WorkerConnection(Library gl, nint display, nint context, nint configuration, nint buffer, Viewport size) =>
        (_gl, _display, _context, _configuration, _buffer, Size) = (gl, display, context, configuration, buffer, size);

    /// <summary>The size of the buffer that it draws into.</summary>
    public Viewport Size { get; private set; }

    /// <summary>What the worker needs of the window's context to open one like it: taken on the main thread.</summary>
    /// <remarks>
    /// The window's context is made from an X visual; the worker's is made from the server's configuration for it.
    /// </remarks>
    public readonly record struct Likeness(string DisplayName, int Screen, int Visual);

    /// <summary>The window's context, current on this thread, as a likeness; none where it is not drawn through GLX.</summary>
    public static Likeness? Describe()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || Library.Load() is not { } gl)
            return null;

        var display = gl.GetCurrentDisplay();
        var context = gl.GetCurrentContext();
        if (display == 0 || context == 0)
            return null;

        int screen, visual;
        if (gl.QueryContext(display, context, GlxScreen, &screen) != 0
            || gl.QueryContext(display, context, GlxVisualId, &visual) != 0 || visual == 0)
        {
            return null;
        }

        var name = Marshal.PtrToStringAnsi(gl.DisplayString(display));
        return name is null ? null : new Likeness(name, screen, visual);
    }

    /// <summary>
    /// Opens the connection and makes a context like the window's current on this thread, drawing into a buffer this
    /// large; or none, with nothing left open, and <paramref name="failure"/> saying why.
    /// </summary>
    public static WorkerConnection? Open(Likeness likeness, Viewport view, out string? failure)
    {
        failure = "the X server's libraries could not be loaded";
        if (Library.Load() is not { } gl)
            return null;

        failure = "the X server could not be reached again";
        var display = gl.OpenDisplay(likeness.DisplayName);
        if (display == 0)
            return null;

        nint context = 0, buffer = 0;
        int count;
        var configurations = gl.GetFbConfigs(display, likeness.Screen, &count);
        var configuration = configurations is null ? 0 : Find(gl, display, configurations, count, likeness.Visual);
        if (configuration != 0)
        {
            int* size = stackalloc int[] { GlxPbufferWidth, (int)view.Width, GlxPbufferHeight, (int)view.Height, 0 };
            context = gl.CreateNewContext(display, configuration, GlxRgbaType, 0, 1);
            buffer = context == 0 ? 0 : gl.CreatePbuffer(display, configuration, size);
        }

        if (configurations is not null)
            gl.Free(configurations);
        failure = null;
        if (buffer != 0 && gl.MakeContextCurrent(display, buffer, buffer, context) != 0)
            return new WorkerConnection(gl, display, context, configuration, buffer, view);

        failure = "no GL context like the window's could be made on it";

        if (buffer != 0)
            gl.DestroyPbuffer(display, buffer);
        if (context != 0)
            gl.DestroyContext(display, context);
        gl.CloseDisplay(display);
        return null;
    }

    /// <summary>The configuration of the given visual, if an offscreen buffer can be made from it; else 0.</summary>
    private static nint Find(Library gl, nint display, nint* configurations, int count, int visual)
    {
        for (var index = 0; index < count; index++)
        {
            int its, drawables;
            if (gl.GetFbConfigAttrib(display, configurations[index], GlxVisualId, &its) == 0 && its == visual)
            {
                return gl.GetFbConfigAttrib(display, configurations[index], GlxDrawableType, &drawables) == 0
                    && (drawables & GlxPbufferBit) != 0 ? configurations[index] : 0;
            }
        }

        return 0;
    }

    /// <summary>Draws into a buffer of this size from now on; false, with no buffer current, if none could be made.</summary>
    public bool Fit(Viewport view)
    {
        if (view == Size)
            return true;

        _gl.MakeContextCurrent(_display, 0, 0, 0);
        _gl.DestroyPbuffer(_display, _buffer);
        int* size = stackalloc int[] { GlxPbufferWidth, (int)view.Width, GlxPbufferHeight, (int)view.Height, 0 };
        _buffer = _gl.CreatePbuffer(_display, _configuration, size);
        Size = view;
        return _buffer != 0 && _gl.MakeContextCurrent(_display, _buffer, _buffer, _context) != 0;
    }

    /// <summary>A device that draws with the context current on this thread, found through GLX alone.</summary>
    public GRContext? CreateGraphics() =>
        GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GetProcAddress(name)) is { } gl
            ? GRContext.CreateGl(gl)
            : null;

    /// <summary>The GL call of that name, or 0.</summary>
    public nint GetProcAddress(string name)
    {
        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return _gl.GetProcAddressCall(text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>On the thread that opened it, after its last drawing.</summary>
    public void Dispose()
    {
        _gl.MakeContextCurrent(_display, 0, 0, 0);
        _gl.DestroyPbuffer(_display, _buffer);
        _gl.DestroyContext(_display, _context);
        _gl.CloseDisplay(_display);
    }

    /// <summary>The calls into X and GLX that it makes, found in the libraries that SDL draws the window with.</summary>
    private sealed class Library
    {
        public delegate* unmanaged<nint> GetCurrentDisplay;
        public delegate* unmanaged<nint> GetCurrentContext;
        public delegate* unmanaged<nint, nint, int, int*, int> QueryContext;
        public delegate* unmanaged<nint, int, int*, nint*> GetFbConfigs;
        public delegate* unmanaged<nint, nint, int, int*, int> GetFbConfigAttrib;
        public delegate* unmanaged<nint, nint, int, nint, int, nint> CreateNewContext;
        public delegate* unmanaged<nint, nint, int*, nint> CreatePbuffer;
        public delegate* unmanaged<nint, nint, nint, nint, int> MakeContextCurrent;
        public delegate* unmanaged<nint, nint, void> DestroyPbuffer;
        public delegate* unmanaged<nint, nint, void> DestroyContext;
        public delegate* unmanaged<nint, nint> OpenDisplayCall;
        public delegate* unmanaged<nint, nint> DisplayString;
        public delegate* unmanaged<nint, int> CloseDisplayCall;
        public delegate* unmanaged<void*, int> FreeCall;
        public delegate* unmanaged<nint, nint> GetProcAddressCall;

        public nint OpenDisplay(string name)
        {
            var text = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                return OpenDisplayCall(text);
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
        }

        public void CloseDisplay(nint display) => CloseDisplayCall(display);

        public void Free(void* pointer) => FreeCall(pointer);

        public static Library? Load()
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
                return null;

            nint Find(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
            nint[] calls =
            [
                Find(gl, "glXGetCurrentDisplay"), Find(gl, "glXGetCurrentContext"), Find(gl, "glXQueryContext"),
                Find(gl, "glXGetFBConfigs"), Find(gl, "glXGetFBConfigAttrib"), Find(gl, "glXCreateNewContext"),
                Find(gl, "glXCreatePbuffer"), Find(gl, "glXMakeContextCurrent"), Find(gl, "glXDestroyPbuffer"),
                Find(gl, "glXDestroyContext"), Find(x11, "XOpenDisplay"), Find(x11, "XDisplayString"),
                Find(x11, "XCloseDisplay"), Find(x11, "XFree"), Find(gl, "glXGetProcAddressARB"),
            ];
            if (calls.Contains(0))
                return null;

            return new Library
            {
                GetCurrentDisplay = (delegate* unmanaged<nint>)calls[0],
                GetCurrentContext = (delegate* unmanaged<nint>)calls[1],
                QueryContext = (delegate* unmanaged<nint, nint, int, int*, int>)calls[2],
                GetFbConfigs = (delegate* unmanaged<nint, int, int*, nint*>)calls[3],
                GetFbConfigAttrib = (delegate* unmanaged<nint, nint, int, int*, int>)calls[4],
                CreateNewContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)calls[5],
                CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nint>)calls[6],
                MakeContextCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)calls[7],
                DestroyPbuffer = (delegate* unmanaged<nint, nint, void>)calls[8],
                DestroyContext = (delegate* unmanaged<nint, nint, void>)calls[9],
                OpenDisplayCall = (delegate* unmanaged<nint, nint>)calls[10],
                DisplayString = (delegate* unmanaged<nint, nint>)calls[11],
                CloseDisplayCall = (delegate* unmanaged<nint, int>)calls[12],
                FreeCall = (delegate* unmanaged<void*, int>)calls[13],
                GetProcAddressCall = (delegate* unmanaged<nint, nint>)calls[14],
            };
        }
    }
}
