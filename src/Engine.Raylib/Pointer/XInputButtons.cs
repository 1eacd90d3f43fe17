using System.Numerics;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Left-button presses and releases from the X server's input extension, read on a connection and a thread of
/// our own. Raylib keeps only the button's state between frames, so a click quicker than a frame (a touchpad tap,
/// a synthetic click) never shows there; raw events are each delivered. They carry no position, and the events
/// that do (the extension's plain button events) cannot be taken without taking the press from the window's own
/// toolkit, so the thread asks where the pointer is as each event arrives: well under a millisecond after it,
/// not at the next frame, when a drag has already moved the pointer on. The events come from the whole screen, so
/// <see cref="PointerButton"/> keeps only those the window takes.
/// </summary>
internal sealed class XInputButtons : IDisposable
{
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;
    const int LeftButton = 1;
    // Offsets in Xlib's event structures on a 64-bit system.
    const int EventSize = 192, CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;
    const short PollIn = 1;
    // How often the thread looks up from waiting to see whether it should stop.
    const int WaitMilliseconds = 200;

    readonly IntPtr _display;
    readonly int _opcode;
    readonly ulong _root;
    readonly List<ButtonEvent> _arrived = new();
    readonly Thread _thread;
    volatile bool _closing;

    XInputButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
        _thread = new Thread(Listen) { IsBackground = true, Name = "button events" };
        _thread.Start();
    }

    /// <summary>The reader, or null (with the reason logged) where there is no X server with the extension.</summary>
    public static XInputButtons TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return Unavailable("the X display cannot be opened a second time");
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
                return Unavailable("the X server has no input extension", display);
            int major = 2, minor = 1;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
                return Unavailable("the X input extension is older than 2.1", display);

            var bits = new byte[4];
            bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            bits[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            }
            finally
            {
                handle.Free();
            }
            XFlush(display);
            return new XInputButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable($"the X input library cannot be loaded ({e.Message})");
        }
    }

    static XInputButtons Unavailable(string why, IntPtr display = default)
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        Log.Info($"{why}; a click quicker than a frame may be missed");
        return null;
    }

    /// <summary>Every left-button change that arrived since the last read, oldest first.</summary>
    public void Read(List<ButtonEvent> events)
    {
        lock (_arrived)
        {
            events.AddRange(_arrived);
            _arrived.Clear();
        }
    }

    // Only this thread touches the connection once it runs, and it closes it.
    void Listen()
    {
        var wait = new PollFd { fd = XConnectionNumber(_display), events = PollIn };
        var e = Marshal.AllocHGlobal(EventSize);
        try
        {
            while (!_closing)
            {
                while (XPending(_display) > 0)
                {
                    XNextEvent(_display, e);
                    if (LeftButtonChange(e) is { } down) Arrived(down);
                }
                poll(ref wait, 1, WaitMilliseconds);
            }
        }
        finally
        {
            XCloseDisplay(_display);
            Marshal.FreeHGlobal(e);
        }
    }

    bool? LeftButtonChange(IntPtr e)
    {
        if (Marshal.ReadInt32(e) != GenericEvent || Marshal.ReadInt32(e, CookieExtension) != _opcode) return null;
        int type = Marshal.ReadInt32(e, CookieEvType);
        if (type != XI_RawButtonPress && type != XI_RawButtonRelease) return null;
        if (!XGetEventData(_display, e)) return null;
        try
        {
            var raw = Marshal.ReadIntPtr(e, CookieData);
            return Marshal.ReadInt32(raw, RawDetail) == LeftButton ? type == XI_RawButtonPress : null;
        }
        finally
        {
            XFreeEventData(_display, e);
        }
    }

    void Arrived(bool down)
    {
        Vector2? at = XQueryPointer(_display, _root, out _, out _, out int x, out int y, out _, out _, out _) ? new Vector2(x, y) : null;
        lock (_arrived) _arrived.Add(new ButtonEvent(down, at));
    }

    public void Dispose() => _closing = true;

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int fd;
        public short events;
        public short revents;
    }

    const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XConnectionNumber(IntPtr display);
    [DllImport(X11)] static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, IntPtr e);
    [DllImport(X11)] static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] static extern bool XQueryPointer(IntPtr display, ulong window, out ulong root, out ulong child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, ulong window, ref XIEventMask masks, int count);
    [DllImport("libc", SetLastError = true)] static extern int poll(ref PollFd fds, ulong count, int timeout);
}
