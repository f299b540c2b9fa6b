using System.Reflection;
using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// The calls into GLX, Xlib and the X protocol library that the worker's connection and the window's faults need, in
/// the libraries that SDL draws the window with. A system may have none of them, as a Wayland session may not, or an
/// Xlib older than version 1.8, which lacks a call: nothing here is called before <see cref="IsPresent"/> has found
/// every one.
/// </summary>
/// <remarks>
/// The connections, contexts, buffers and configurations are raw handles, closed by hand, never by a safe handle's
/// finalizer. Each belongs to one thread: a GL context is current on the thread that made it so, and the worker's
/// connection is used by the worker's thread alone, which closes what it made on it once its last drawing is done. A
/// finalizer would close them on a thread of its own, at a moment of its own, while the worker may still be drawing
/// with them; and a worker left in the driver as the process ends must find nothing taken apart under it.
/// </remarks>
internal static unsafe partial class XLibrary
{
    private const string Gl = "libGL.so.1", X11 = "libX11.so.6", Xcb = "libxcb.so.1";

    private static readonly Lazy<bool> Found = new(FindAll);

    /// <summary>Whether every call below is there to be made.</summary>
    public static bool IsPresent => Found.Value;

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentContext")]
    public static partial nint GetCurrentContext();

    [LibraryImport(Gl, EntryPoint = "glXQueryContext")]
    public static partial int QueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport(Gl, EntryPoint = "glXGetFBConfigs")]
    public static partial nint* GetFbConfigs(nint display, int screen, int* count);

    [LibraryImport(Gl, EntryPoint = "glXGetFBConfigAttrib")]
    public static partial int GetFbConfigAttrib(nint display, nint configuration, int attribute, int* value);

    [LibraryImport(Gl, EntryPoint = "glXCreateNewContext")]
    public static partial nint CreateNewContext(nint display, nint configuration, int renderType, nint shareWith, int direct);

    [LibraryImport(Gl, EntryPoint = "glXCreatePbuffer")]
    public static partial nint CreatePbuffer(nint display, nint configuration, int* attributes);

    [LibraryImport(Gl, EntryPoint = "glXMakeContextCurrent")]
    public static partial int MakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Gl, EntryPoint = "glXDestroyPbuffer")]
    public static partial void DestroyPbuffer(nint display, nint buffer);

    [LibraryImport(Gl, EntryPoint = "glXDestroyContext")]
    public static partial void DestroyContext(nint display, nint context);

    /// <summary>The GL call of that name, or 0.</summary>
    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDisplay(string name);

    /// <summary>The connection's display name, which Xlib keeps.</summary>
    [LibraryImport(X11, EntryPoint = "XDisplayString")]
    public static partial nint DisplayString(nint display);

    [LibraryImport(X11, EntryPoint = "XConnectionNumber")]
    public static partial int ConnectionNumber(nint display);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XFree")]
    public static partial int Free(void* data);

    [LibraryImport(X11, EntryPoint = "XSync")]
    public static partial int Sync(nint display, int discard);

    [LibraryImport(X11, EntryPoint = "XGetErrorText")]
    public static partial int GetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    public static partial delegate* unmanaged<nint, XErrorEvent*, int> SetErrorHandler(
        delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11, EntryPoint = "XSetIOErrorHandler")]
    public static partial delegate* unmanaged<nint, int> SetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(X11, EntryPoint = "XSetIOErrorExitHandler")]
    public static partial void SetIOErrorExitHandler(nint display, delegate* unmanaged<nint, nint, void> handler, nint data);

    [LibraryImport(Xcb, EntryPoint = "xcb_connect", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint ConnectXcb(string name, int* screen);

    [LibraryImport(Xcb, EntryPoint = "xcb_connection_has_error")]
    public static partial int XcbHasError(nint connection);

    /// <summary>The request's cookie, which is its sequence number alone.</summary>
    [LibraryImport(Xcb, EntryPoint = "xcb_get_input_focus")]
    public static partial uint XcbGetInputFocus(nint connection);

    [LibraryImport(Xcb, EntryPoint = "xcb_get_input_focus_reply")]
    public static partial void* XcbGetInputFocusReply(nint connection, uint cookie, nint* error);

    [LibraryImport(Xcb, EntryPoint = "xcb_disconnect")]
    public static partial void DisconnectXcb(nint connection);

    /// <summary>Whether each library loads and has each call imported from it; on Linux only.</summary>
    private static bool FindAll()
    {
        if (!OperatingSystem.IsLinux())
            return false;

        var libraries = new Dictionary<string, nint>();
        foreach (var method in typeof(XLibrary).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.GetCustomAttribute<LibraryImportAttribute>() is not { } import)
                continue;
            if (!libraries.TryGetValue(import.LibraryName, out var library))
            {
                if (!NativeLibrary.TryLoad(import.LibraryName, typeof(XLibrary).Assembly, null, out library))
                    return false;
                libraries[import.LibraryName] = library;
            }

            if (!NativeLibrary.TryGetExport(library, import.EntryPoint ?? method.Name, out _))
                return false;
        }

        return libraries.Count > 0;
    }
}
