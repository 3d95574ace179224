namespace Dustmere.Engine.Platform.Headless;

/// <summary>The headless machine of the tests: scripted input, silent audio, recorded speech, in-memory textures.</summary>
public sealed class HeadlessPlatform
{
    public HeadlessPlatform(DataFolders folders, int width = 1920, int height = 1080)
    {
        Display = new HeadlessDisplay(width, height);
        Graphics = new HeadlessGraphics(Display);
        Platform = new GamePlatform
        {
            Input = Input,
            Display = Display,
            Graphics = Graphics,
            ImageCodec = new SkiaImageCodec(),
            Audio = Audio,
            ScreenReader = ScreenReader,
            Application = Application,
            Renderer = Renderer,
            Fonts = Fonts,
            Folders = folders,
        };
    }

    public GamePlatform Platform { get; }
    public HeadlessInput Input { get; } = new();
    public HeadlessDisplay Display { get; }
    public HeadlessGraphics Graphics { get; }
    public HeadlessAudio Audio { get; } = new();
    public RecordingScreenReader ScreenReader { get; } = new();
    public HeadlessApplicationHost Application { get; } = new();
    public HeadlessRenderer Renderer { get; } = new();
    public HeadlessFonts Fonts { get; } = new();
}
