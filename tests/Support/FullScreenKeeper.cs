/*
 * Stands in for a window manager on an X display, for full screen alone. The constructor opens a
 * connection of its own, asks for news of the root window's children and starts one background
 * thread. That thread polls for events and takes two paths: a state message goes through Answer, a
 * newly mapped window through IsAskedFor. Both lead to Enter, and a message can also lead to
 * Leave; the two share the table of earlier geometries. The connection passes from the constructor
 * to the thread, and back to Dispose once the thread has been joined, so it is used by one thread
 * at a time.
 */
using System.Runtime.InteropServices;

namespace Purrloom.Support;

/// <summary>
/// Carries out what a window asks of full screen on a display that has no window manager, as one would: it makes the
/// window the screen's size, and back, and says so in the window's state. A window asks by a message to the root
/// window, or, before it is shown, by its state.
/// </summary>
public sealed partial class FullScreenKeeper : IDisposable
{
    /// <summary>
    /// Event numbers of the X protocol, as Serve reads them from the first 32 bits of an event
    /// record.
    /// </summary>
    private const int MapNotify = 19, ClientMessage = 33;
    /// <summary>
    /// Selected on the root window, this brings MapNotify for its direct children, and also the
    /// client messages that are sent to the root with this bit in their mask.
    /// </summary>
    private const long SubstructureNotifyMask = 1L << 19;
    /// <summary>
    /// XA_ATOM, which is predefined with the same number on each server and so needs no
    /// XInternAtom.
    /// </summary>
    private const nint AtomType = 4;
    /// <summary>
    /// The actions that the first data slot of a _NET_WM_STATE message can carry.
    /// </summary>
    private const int Remove = 0, Add = 1, Toggle = 2;

    // Offsets into Xlib's event record on a 64-bit system.
    private const int EventWindowOffset = 32, MappedWindowOffset = 40, MessageTypeOffset = 40, MessageDataOffset = 56;

    private readonly nint _display;
    private readonly nint _root;
    private readonly nint _state, _fullScreen;
    /// <summary>
    /// Where each window was before Enter enlarged it. The presence of a key is also what tells
    /// Toggle that a window is full. Only the thread touches it, so it has no lock.
    /// </summary>
    private readonly Dictionary<nint, (int X, int Y, uint Width, uint Height)> _before = [];
    private readonly Thread _thread;
    /// <summary>
    /// Both the flag that stops the thread and what it sleeps on, so that Dispose wakes it at once.
    /// </summary>
    private readonly ManualResetEventSlim _disposed = new();

    /// <exception cref="InvalidOperationException">The display cannot be opened.</exception>
    public unsafe FullScreenKeeper(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == 0)
            throw new InvalidOperationException($"Display {display} cannot be opened.");

        // A window can go before the keeper looks at it, and Xlib would end this process for the error.
        _ = XSetErrorHandler(&IgnoreError);
        _root = XDefaultRootWindow(_display);
        // The last argument, 0, creates the atom if nobody has named it yet, so the comparisons
        // hold even when the keeper starts before its first client.
        _state = XInternAtom(_display, "_NET_WM_STATE", 0);
        _fullScreen = XInternAtom(_display, "_NET_WM_STATE_FULLSCREEN", 0);
        _ = XSelectInput(_display, _root, SubstructureNotifyMask);
        // Waits until the server has handled the selection: a window that is mapped just after the
        // constructor returns is then not missed.
        _ = XSync(_display, 0);
        _thread = new Thread(Serve) { IsBackground = true, Name = "Full screen keeper" };
        _thread.Start();
    }

    public void Dispose()
    {
        _disposed.Set();
        // The thread must have left Xlib before the connection closes, and left its wait before
        // the event is disposed.
        _thread.Join();
        _ = XCloseDisplay(_display);
        _disposed.Dispose();
    }

    private void Serve()
    {
        // The size of Xlib's XEvent on a 64-bit system, 24 longs of 8 bytes; XNextEvent writes the
        // whole union, whichever event it is.
        var message = Marshal.AllocHGlobal(192);
        try
        {
            while (!_disposed.IsSet)
            {
                // XNextEvent blocks while the queue is empty and would not see the stop flag, so
                // it is called only when an event is waiting.
                if (XPending(_display) == 0)
                {
                    _disposed.Wait(10);
                    continue;
                }

                _ = XNextEvent(_display, message);
                switch (Marshal.ReadInt32(message))
                {
                    case ClientMessage when Marshal.ReadIntPtr(message, MessageTypeOffset) == _state:
                        Answer(message);
                        break;
                    // For MapNotify the field at 32 is the window that the event was selected on,
                    // here the root; the one that was mapped comes after it.
                    case MapNotify when IsAskedFor(Marshal.ReadIntPtr(message, MappedWindowOffset)):
                        Enter(Marshal.ReadIntPtr(message, MappedWindowOffset));
                        break;
                }
            }
        }
        finally
        {
            Marshal.FreeHGlobal(message);
        }
    }

    private void Answer(nint message)
    {
        var window = Marshal.ReadIntPtr(message, EventWindowOffset);
        // The data are longs of 8 bytes: the action at 56, then up to two properties at 64 and 72.
        // One message may change two states, so full screen can be in either place.
        var (action, first, second) = (
            (int)Marshal.ReadInt64(message, MessageDataOffset),
            Marshal.ReadIntPtr(message, MessageDataOffset + 8),
            Marshal.ReadIntPtr(message, MessageDataOffset + 16));
        if (first != _fullScreen && second != _fullScreen)
            return;

        // A first Toggle finds no key and enters; the next finds the key and leaves.
        var isFull = _before.ContainsKey(window);
        if (action == Add || (action == Toggle && !isFull))
            Enter(window);
        else if (action == Remove || action == Toggle)
            Leave(window);
    }

    private void Enter(nint window)
    {
        // Only the first geometry is kept. If a window of 800 by 600 is asked to enter twice, a
        // second reading would store the screen's size, and Leave would have nothing smaller to go
        // back to.
        if (!_before.ContainsKey(window)
            && XGetGeometry(_display, window, out _, out var x, out var y, out var width, out var height, out _, out _) != 0)
        {
            _before[window] = (x, y, width, height);
        }

        var screen = XDefaultScreen(_display);
        _ = XMoveResizeWindow(_display, window, 0, 0, (uint)XDisplayWidth(_display, screen), (uint)XDisplayHeight(_display, screen));
        var states = new[] { _fullScreen };
        // Mode 0 replaces the property, so the list becomes this one atom. Format 32 means an
        // array of C longs to Xlib, hence elements of pointer size.
        _ = XChangeProperty(_display, window, _state, AtomType, 32, 0, states, 1);
        _ = XFlush(_display);
    }

    private void Leave(nint window)
    {
        // A window without a stored geometry is not moved; its state is emptied all the same.
        if (_before.Remove(window, out var before))
            _ = XMoveResizeWindow(_display, window, before.X, before.Y, before.Width, before.Height);
        _ = XChangeProperty(_display, window, _state, AtomType, 32, 0, [], 0);
        _ = XFlush(_display);
    }

    /// <summary>Whether a window that is being shown has asked for full screen in its state.</summary>
    private unsafe bool IsAskedFor(nint window)
    {
        // Zero means success. A window without the property succeeds too, but with no data. The
        // length counts units of 32 bits, so up to 32 atoms are read.
        if (XGetWindowProperty(_display, window, _state, 0, 32, 0, AtomType, out _, out _, out var count, out _, out var data) != 0
            || data == 0)
        {
            return false;
        }

        try
        {
            // Xlib hands out each 32-bit atom widened to a long, so the span steps by 8 bytes. The
            // memory is Xlib's, and is released only after the search.
            return new ReadOnlySpan<nint>((void*)data, (int)count).Contains(_fullScreen);
        }
        finally
        {
            _ = XFree(data);
        }
    }

    /// <summary>
    /// Xlib ignores what the handler returns. It is passed as a bare function pointer, so there is
    /// no delegate to keep alive. The handler holds for the whole process, not just for this
    /// connection.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// C's long has 64 bits on 64-bit Linux, which is why masks, offsets and counts are long or
    /// ulong in these declarations.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, nint message);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XMoveResizeWindow(nint display, nint window, int x, int y, uint width, uint height);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(
        nint display, nint window, nint property, nint type, int format, int mode, [In] nint[] data, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        nint display, nint window, nint property, long offset, long length, int delete, nint type, out nint actualType,
        out int actualFormat, out ulong count, out ulong bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
