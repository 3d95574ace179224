using System.Runtime.InteropServices;
using Dustmere.Desktop.Window;
using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Input;

/// <summary>Every press and release of the pointer's buttons, as the X server reports them, read on the program's own
/// connection (<see cref="X11Display"/>), which raylib does not use.</summary>
/// <remarks>raylib keeps only the state of each button at the moment it polls, so a click that goes down and up
/// between two polls (a touchpad tap, an instant click) leaves no trace there. The X input extension's raw button
/// events are sent to every client that asks for them, one per press and one per release, whatever grabs the
/// pointer; they carry no position and come from the whole screen, so the caller decides whether the pointer was
/// over the window.</remarks>
internal sealed unsafe partial class X11ButtonListener : IButtonEventSource
{
    private const string X11 = X11Display.Library;
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;

    private X11ButtonListener(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A listener on the program's X connection, or none (logged) when there is none or the server lacks the
    /// input extension.</summary>
    public static X11ButtonListener? Open()
    {
        var display = X11Display.Connection;
        if (display == 0)
            return null;
        try
        {
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Log.Warning("The X server has no input extension; a click shorter than a frame may be missed.");
                return null;
            }
            SelectRawButtons(display);
            return new X11ButtonListener(display, opcode);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The X input library could not be loaded ({failure.Message}); a click shorter than a frame may be missed.");
            return null;
        }
    }

    /// <inheritdoc/>
    public bool TryTake(out PointerButton button, out bool down)
    {
        var xEvent = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            var cookie = (EventCookie*)xEvent;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, xEvent) == 0)
                continue;
            var kind = cookie->Head.EventType;
            var detail = ((RawEvent*)cookie->Data)->Detail;
            XFreeEventData(display, xEvent);
            if (kind is RawButtonPress or RawButtonRelease && ButtonOf(detail) is { } known)
            {
                button = known;
                down = kind == RawButtonPress;
                return true;
            }
        }
        button = default;
        down = false;
        return false;
    }

    /// <summary>X numbers the left button 1, the middle 2 and the right 3; 4 to 7 are the wheel, read elsewhere.</summary>
    private static PointerButton? ButtonOf(int detail) => detail switch
    {
        1 => PointerButton.Primary,
        2 => PointerButton.Middle,
        3 => PointerButton.Secondary,
        _ => null,
    };

    private static void SelectRawButtons(nint display)
    {
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    /// <summary>The fields every X generic event begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    /// <summary>A generic event as it is queued: its data is fetched separately.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public EventHead Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The start of a raw input event's data, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public EventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
