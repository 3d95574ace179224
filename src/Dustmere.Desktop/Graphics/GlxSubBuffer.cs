using System.Runtime.InteropServices;
using Dustmere.Desktop.Window;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Desktop.Graphics;

/// <summary>Shows rectangles of the window's back buffer on the window without swapping the buffers, through GLX's
/// <c>GLX_MESA_copy_sub_buffer</c>: the back buffer then still holds the last frame when the next is drawn, so a frame
/// need only draw what changed.</summary>
/// <remarks>Mesa's drivers offer it on X11 (its software renderer among them); elsewhere there is none.</remarks>
internal sealed unsafe partial class GlxSubBuffer
{
    private const string Library = "libGL.so.1";

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;

    private GlxSubBuffer(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>The copy for the window whose graphics context is current; none when its system cannot make it.</summary>
    public static GlxSubBuffer? ForCurrentWindow()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0)
                return null;
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
                return null;
            var name = "glXCopySubBufferMESA\0"u8;
            nint function;
            fixed (byte* bytes = name)
                function = glXGetProcAddressARB(bytes);
            return function == 0 ? null : new GlxSubBuffer(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)function);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows a rectangle of the back buffer (pixels from the top left) on a window <paramref name="height"/>
    /// pixels high; what was drawn is flushed first.</summary>
    public void Show(PixelBox box, int height) => copySubBuffer(display, drawable, box.X, height - box.Bottom, box.Width, box.Height);

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Library)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(X11Display.Library)]
    private static partial int XDefaultScreen(nint display);


}
