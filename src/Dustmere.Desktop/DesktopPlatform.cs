using Dustmere.Desktop.Application;
using Dustmere.Desktop.Audio;
using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Input;
using Dustmere.Desktop.Rendering;
using Dustmere.Desktop.Speech;
using Dustmere.Desktop.Text;
using Dustmere.Desktop.Window;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop;

/// <summary>The machine's services on the desktop: raylib's window, input, graphics and audio, and the system's
/// fonts, speech, browser and folders.</summary>
/// <remarks>Made once the window is open, since textures and shaders need its graphics context.</remarks>
internal sealed class DesktopPlatform : IFrameServices, IDisposable
{
    private readonly SceneRenderer renderer = new();
    private readonly RaylibInput input = new();
    private readonly RaylibDisplay display = new();
    private readonly DesktopScreenReader screenReader = DesktopScreenReader.Open();
    private Scene? scene;
    private bool focused = true;

    public DesktopPlatform(DataFolders folders, SystemFontLibrary fonts)
    {
        Audio = RaylibAudio.Open(() => scene?.Time.Time ?? 0d);
        Platform = new GamePlatform
        {
            Input = input,
            Display = display,
            Graphics = new RaylibGraphics(renderer),
            ImageCodec = new SkiaImageCodec(),
            Audio = Audio,
            ScreenReader = screenReader,
            Application = Application,
            Renderer = renderer,
            Fonts = fonts,
            Folders = folders,
            Services = this,
        };
    }

    /// <summary>The services, as the engine sees them.</summary>
    public GamePlatform Platform { get; }

    /// <summary>The program around the game.</summary>
    public DesktopApplicationHost Application { get; } = new();

    /// <summary>Sound: raylib's device, or silence when there is none.</summary>
    public IAudio Audio { get; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn => renderer.FramesDrawn;

    /// <summary>What the last frame drawn asked of the graphics system.</summary>
    public FrameCounts.Counts LastFrameCounts => renderer.Counts.LastFrame;

    /// <summary>Gives the services the scene whose clock they keep time by.</summary>
    public void Attach(Scene running) => scene = running;

    /// <summary>The window's shortcuts and changes, streaming sound and speech, in each frame after its input.</summary>
    public void Update(Scene scene)
    {
        if (input.FullscreenTogglePressed)
            display.ToggleFullscreen();
        if (Raylib.IsWindowResized())
            scene.MarkChanged();
        // A window that comes back to the front may have lost its picture; draw it again.
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused && !focused)
        {
            renderer.RedrawNextFrame();
            scene.MarkChanged();
        }
        focused = nowFocused;
        (Audio as RaylibAudio)?.Update();
        screenReader.Update();
    }

    public void Dispose()
    {
        screenReader.Dispose();
        renderer.Dispose();
        if (Audio is RaylibAudio)
            Raylib.CloseAudioDevice();
    }
}
