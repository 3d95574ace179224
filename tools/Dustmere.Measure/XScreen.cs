using System.Runtime.InteropServices;

namespace Dustmere.Measure;

/// <summary>The X screen as a program outside the game sees it: damage reports of whatever is drawn on it, the
/// picture on it, a pointer that can be moved and clicked, and a Return key.</summary>
/// <remarks>Xlib, the Damage extension and XTest through their shared libraries, so that no development headers are
/// needed. Damage is watched on the root window, which reports drawing in every window on the screen.</remarks>
internal sealed unsafe class XScreen : IDisposable
{
    private const int ReportNonEmpty = 3;
    private const int ZPixmap = 2;
    private const ulong ReturnKeysym = 0xff0d;

    private readonly nint display;
    private readonly nuint root;
    private readonly nuint damage;
    private readonly int damageEvent;
    private readonly int connection;

    public XScreen()
    {
        display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("Cannot open the X display named by DISPLAY.");
        root = XDefaultRootWindow(display);
        Width = XDisplayWidth(display, 0);
        Height = XDisplayHeight(display, 0);
        if (XDamageQueryExtension(display, out var eventBase, out _) == 0)
            throw new InvalidOperationException("The X server has no Damage extension.");
        damageEvent = eventBase;
        damage = XDamageCreate(display, root, ReportNonEmpty);
        connection = XConnectionNumber(display);
        XFlush(display);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Waits up to <paramref name="timeoutMs"/> for something to be drawn on the screen; true when it was.
    /// Each report is acknowledged at once, so the next drawing reports again.</summary>
    public bool WaitForDamage(int timeoutMs)
    {
        while (true)
        {
            if (XPending(display) == 0)
            {
                var fd = new PollFd { Fd = connection, Events = 1 };
                if (poll(&fd, 1, Math.Max(0, timeoutMs)) <= 0)
                    return false;
                if (XPending(display) == 0)
                    continue;
            }
            var buffer = stackalloc long[24];
            XNextEvent(display, buffer);
            if (*(int*)buffer != damageEvent)
                continue;
            XDamageSubtract(display, damage, 0, 0);
            XFlush(display);
            return true;
        }
    }

    /// <summary>The share of the screen's pixels (every fourth one in each direction looked at) with a colour channel
    /// above <paramref name="threshold"/>.</summary>
    public double ShareBrighterThan(byte threshold)
    {
        var image = XGetImage(display, root, 0, 0, (uint)Width, (uint)Height, ~0UL, ZPixmap);
        if (image == null)
            return 0;
        try
        {
            var bytesPerLine = image->BytesPerLine;
            var pixels = new ReadOnlySpan<byte>(image->Data, bytesPerLine * image->Height);
            int looked = 0, bright = 0;
            for (var row = 0; row < image->Height; row += 4)
            {
                // Four bytes a pixel at depth 24: blue, green, red and an unused byte.
                var line = pixels.Slice(row * bytesPerLine, image->Width * 4);
                for (var at = 0; at < line.Length; at += 16)
                {
                    looked++;
                    if (line[at] > threshold || line[at + 1] > threshold || line[at + 2] > threshold)
                        bright++;
                }
            }
            return looked == 0 ? 0 : (double)bright / looked;
        }
        finally
        {
            XFree(image->Data);
            XFree(image);
        }
    }

    /// <summary>Moves the pointer to a pixel.</summary>
    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses or releases the left button where the pointer is.</summary>
    public void Button(bool press)
    {
        XTestFakeButtonEvent(display, 1, press ? 1 : 0, 0);
        XFlush(display);
    }

    /// <summary>Presses or releases the Return key.</summary>
    public void Return(bool press)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, ReturnKeysym), press ? 1 : 0, 0);
        XFlush(display);
    }

    /// <summary>Forgets drawing reported before now.</summary>
    public void Drain()
    {
        while (WaitForDamage(0))
        {
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(byte* name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XDisplayWidth(nint display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(nint display, int screen);
    [DllImport(X11)] private static extern int XConnectionNumber(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, long* eventBuffer);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XFree(void* data);
    [DllImport(X11)] private static extern XImage* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport("libXdamage.so.1")] private static extern int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);
    [DllImport("libXdamage.so.1")] private static extern nuint XDamageCreate(nint display, nuint drawable, int level);
    [DllImport("libXdamage.so.1")] private static extern void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, ulong delay);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(nint display, ulong keysym);
    [DllImport("libc")] private static extern int poll(PollFd* fds, ulong count, int timeoutMs);
}
