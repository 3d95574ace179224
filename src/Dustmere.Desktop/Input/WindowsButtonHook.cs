using System.Runtime.InteropServices;
using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Input;

/// <summary>Every press and release of the pointer's buttons over the window on Windows, seen as the window system
/// takes its mouse messages from the program's queue.</summary>
/// <remarks>A hook on the message queue of the program's own thread (<c>WH_GETMESSAGE</c>) sees each message that
/// raylib's window system takes while it polls, before raylib folds them into one state per button; a touchpad's
/// tap, whose press and release arrive within the same frame, stays two events. The hook runs on the game's thread,
/// inside the poll, so its queue needs no lock.</remarks>
internal sealed unsafe partial class WindowsButtonHook : IButtonEventSource
{
    private const int GetMessageHook = 3;
    private const nint RemovedFromQueue = 1;
    private const uint LeftDown = 0x0201, LeftUp = 0x0202, RightDown = 0x0204, RightUp = 0x0205, MiddleDown = 0x0207, MiddleUp = 0x0208;

    private static readonly Queue<(PointerButton Button, bool Down)> arrived = new();

    private WindowsButtonHook()
    {
    }

    /// <summary>Hooks the calling thread's message queue, which must be the one the window was opened on; none (logged)
    /// when Windows refuses the hook.</summary>
    public static WindowsButtonHook? Open()
    {
        if (SetWindowsHookExW(GetMessageHook, &OnMessage, 0, GetCurrentThreadId()) == 0)
        {
            Log.Warning($"The window's mouse messages cannot be watched (error {Marshal.GetLastPInvokeError()}); a click shorter than a frame may be missed.");
            return null;
        }
        return new WindowsButtonHook();
    }

    /// <inheritdoc/>
    public bool TryTake(out PointerButton button, out bool down)
    {
        var taken = arrived.TryDequeue(out var next);
        (button, down) = next;
        return taken;
    }

    /// <summary>A message taken from the queue (not one only looked at); the next hook is always called.</summary>
    [UnmanagedCallersOnly]
    private static nint OnMessage(int code, nint removal, nint message)
    {
        if (code >= 0 && removal == RemovedFromQueue && ButtonOf(((Message*)message)->Kind) is { } known)
            arrived.Enqueue(known);
        return CallNextHookEx(0, code, removal, message);
    }

    private static (PointerButton, bool)? ButtonOf(uint kind) => kind switch
    {
        LeftDown => (PointerButton.Primary, true),
        LeftUp => (PointerButton.Primary, false),
        RightDown => (PointerButton.Secondary, true),
        RightUp => (PointerButton.Secondary, false),
        MiddleDown => (PointerButton.Middle, true),
        MiddleUp => (PointerButton.Middle, false),
        _ => null,
    };

    /// <summary>The start of a window message (<c>MSG</c>), up to its kind.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Message
    {
        public nint Window;
        public uint Kind;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowsHookExW(int kind, delegate* unmanaged<int, nint, nint, nint> hook, nint module, uint threadId);

    [LibraryImport("user32.dll")]
    private static partial nint CallNextHookEx(nint hook, int code, nint wParam, nint lParam);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();
}
