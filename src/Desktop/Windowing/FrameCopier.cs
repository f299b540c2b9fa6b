using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>
/// Puts rectangles of the frame being drawn on the window, and keeps that frame as it is, so that the next can draw
/// over it only what has changed. A swap would leave the next frame to be drawn whole.
/// </summary>
/// <remarks>
/// Only for software GL on X11. There every pixel drawn costs the processor, and presenting is a copy either way; on a
/// graphics card a whole frame is cheap, and the swap waits for the monitor.
/// </remarks>
internal sealed unsafe class FrameCopier
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    [ProcessWide("Set and read only around one copy on the main thread")]
    private static bool _isRefused;

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<nint, nint> _setErrorHandler;

    private FrameCopier(nint display, nint drawable, nint copy, nint setErrorHandler)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        _setErrorHandler = (delegate* unmanaged<nint, nint>)setErrorHandler;
    }

    /// <summary>One for the window's current GL context, where it draws in software through GLX; else none.</summary>
    public static FrameCopier? For(SDL_Window* window, string renderer)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || !IsSoftware(renderer)
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setErrorHandler))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged<nint>)getDrawable)();
        var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0)
            return null;

        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return extensions.Split(' ').Contains(Extension) && copy != 0 ? new FrameCopier(display, drawable, copy, setErrorHandler) : null;
    }

    /// <summary>
    /// Puts a rectangle of the frame, y down from the top, on a window this high. It is refused if the driver's buffers
    /// no longer have that size, as when the window has just been resized again; a swap then fits them to it.
    /// </summary>
    public bool Copy(SKRectI rectangle, int height)
    {
        // X would otherwise end the process over a rectangle out of bounds. The driver waits for the server's answer.
        _isRefused = false;
        var before = _setErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&Refuse);
        _copy(_display, _drawable, rectangle.Left, height - rectangle.Bottom, rectangle.Width, rectangle.Height);
        _setErrorHandler(before);
        return !_isRefused;
    }

    [UnmanagedCallersOnly]
    private static int Refuse(nint display, nint error)
    {
        _isRefused = true;
        return 0;
    }

    /// <summary>Whether the GL of this name draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
}
