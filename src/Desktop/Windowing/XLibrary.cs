using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>The calls into X, GLX and the X protocol library that the worker's connection makes, found in the libraries that SDL draws the window with.</summary>
internal sealed unsafe class XLibrary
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
    public delegate* unmanaged<nint, nint> GetProcAddressCall;
    public delegate* unmanaged<nint, nint> OpenDisplayCall;
    public delegate* unmanaged<nint, nint> DisplayString;
    public delegate* unmanaged<nint, int> CloseDisplay;
    public delegate* unmanaged<nint, int> ConnectionNumber;
    public delegate* unmanaged<void*, int> Free;
    public delegate* unmanaged<nint, int, int> Sync;
    public delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, delegate* unmanaged<nint, XErrorEvent*, int>> SetErrorHandler;
    public delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>> SetIOErrorHandler;
    public delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void> SetIOErrorExitHandler;
    public delegate* unmanaged<nint, int*, nint> ConnectXcb;
    public delegate* unmanaged<nint, int> XcbHasError;
    public delegate* unmanaged<nint, uint> XcbGetInputFocus;
    public delegate* unmanaged<nint, uint, nint*, void*> XcbGetInputFocusReply;
    public delegate* unmanaged<nint, void> DisconnectXcb;

    private static readonly Lazy<XLibrary?> Loaded = new(Load);

    /// <summary>The calls; none where a library or a call is missing, as before version 1.8 of Xlib.</summary>
    public static XLibrary? Instance => Loaded.Value;

    public nint OpenDisplay(string name) => WithText(name, text => OpenDisplayCall(text));

    public nint GetProcAddress(string name) => WithText(name, text => GetProcAddressCall(text));

    /// <summary>Calls with the text as C would have it, freed once the call is done.</summary>
    private static nint WithText(string name, Func<nint, nint> call)
    {
        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return call(text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    private static XLibrary? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libxcb.so.1", out var xcb))
        {
            return null;
        }

        nint Find(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
        nint[] calls =
        [
            Find(gl, "glXGetCurrentDisplay"), Find(gl, "glXGetCurrentContext"), Find(gl, "glXQueryContext"),
            Find(gl, "glXGetFBConfigs"), Find(gl, "glXGetFBConfigAttrib"), Find(gl, "glXCreateNewContext"),
            Find(gl, "glXCreatePbuffer"), Find(gl, "glXMakeContextCurrent"), Find(gl, "glXDestroyPbuffer"),
            Find(gl, "glXDestroyContext"), Find(gl, "glXGetProcAddressARB"), Find(x11, "XOpenDisplay"),
            Find(x11, "XDisplayString"), Find(x11, "XCloseDisplay"), Find(x11, "XFree"), Find(x11, "XSync"),
            Find(x11, "XSetErrorHandler"), Find(x11, "XSetIOErrorHandler"), Find(x11, "XSetIOErrorExitHandler"),
            Find(xcb, "xcb_connect"), Find(xcb, "xcb_connection_has_error"), Find(xcb, "xcb_get_input_focus"),
            Find(xcb, "xcb_get_input_focus_reply"), Find(xcb, "xcb_disconnect"), Find(x11, "XConnectionNumber"),
        ];
        if (calls.Contains(0))
            return null;

        return new XLibrary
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
            GetProcAddressCall = (delegate* unmanaged<nint, nint>)calls[10],
            OpenDisplayCall = (delegate* unmanaged<nint, nint>)calls[11],
            DisplayString = (delegate* unmanaged<nint, nint>)calls[12],
            CloseDisplay = (delegate* unmanaged<nint, int>)calls[13],
            Free = (delegate* unmanaged<void*, int>)calls[14],
            Sync = (delegate* unmanaged<nint, int, int>)calls[15],
            SetErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, delegate* unmanaged<nint, XErrorEvent*, int>>)calls[16],
            SetIOErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>>)calls[17],
            SetIOErrorExitHandler = (delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)calls[18],
            ConnectXcb = (delegate* unmanaged<nint, int*, nint>)calls[19],
            XcbHasError = (delegate* unmanaged<nint, int>)calls[20],
            XcbGetInputFocus = (delegate* unmanaged<nint, uint>)calls[21],
            XcbGetInputFocusReply = (delegate* unmanaged<nint, uint, nint*, void*>)calls[22],
            DisconnectXcb = (delegate* unmanaged<nint, void>)calls[23],
            ConnectionNumber = (delegate* unmanaged<nint, int>)calls[24],
        };
    }
}
