using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Counts presses and releases of the left mouse button straight from the X server (XInput 2 raw
/// events on a connection of its own). Raylib only reports the button's state at each frame, so a
/// press and release that both arrive between two frames (a touchpad tap, a scripted click) never
/// reach it; these counts let the input pump see such a click. Where there is no X server or no
/// XInput 2 (Wayland without XWayland, macOS, Windows) it stays off and counts nothing.
/// </summary>
internal sealed partial class RawClicks : IDisposable
{
    private const int GenericEvent = 35, XiRawButtonPress = 15, XiRawButtonRelease = 16, XiAllMasterDevices = 1;

    private IntPtr display;
    private int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(256);

    private RawClicks() { }

    /// <summary>Left presses seen since the last <see cref="Drain"/>.</summary>
    public int Presses { get; private set; }

    /// <summary>Left releases seen since the last <see cref="Drain"/>.</summary>
    public int Releases { get; private set; }

    /// <summary>Right presses seen since the last <see cref="Drain"/>.</summary>
    public int RightPresses { get; private set; }

    /// <summary>Opens the counter, or returns null where raw button events are not available.</summary>
    public static RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var raw = new RawClicks();
        try
        {
            raw.display = XOpenDisplay(IntPtr.Zero);
            if (raw.display == IntPtr.Zero) { raw.Dispose(); return null; }
            if (XQueryExtension(raw.display, "XInputExtension", out raw.opcode, out _, out _) == 0) { raw.Dispose(); return null; }
            int major = 2, minor = 2; // 2.1 and later deliver raw events even while another client holds a grab
            if (XIQueryVersion(raw.display, ref major, ref minor) != 0) { raw.Dispose(); return null; }
            var mask = new byte[4];
            mask[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            mask[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var em = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLen = mask.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(raw.display, XDefaultRootWindow(raw.display), ref em, 1);
            }
            finally { handle.Free(); }
            XFlush(raw.display);
            return raw;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            raw.display = IntPtr.Zero;
            raw.Dispose();
            return null;
        }
    }

    /// <summary>Reads every waiting event and returns the left presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        Presses = Releases = RightPresses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48 (x86-64).
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            int evtype = Marshal.ReadInt32(eventBuffer, 36);
            var data = Marshal.ReadIntPtr(eventBuffer, 48);
            // XIRawEvent: detail (the button) at 56.
            int button = data != IntPtr.Zero ? Marshal.ReadInt32(data, 56) : 0;
            if (button == 1)
            {
                if (evtype == XiRawButtonPress) Presses++;
                else if (evtype == XiRawButtonRelease) Releases++;
            }
            else if (button == 3 && evtype == XiRawButtonPress) RightPresses++;
            XFreeEventData(display, eventBuffer);
        }
        return (Presses, Releases);
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public IntPtr Mask;
    }

    [LibraryImport("libX11.so.6")] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(IntPtr display, IntPtr ev);
    [LibraryImport("libX11.so.6")] private static partial int XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport("libX11.so.6")] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport("libXi.so.6")] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")] private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
