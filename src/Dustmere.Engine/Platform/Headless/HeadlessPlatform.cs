namespace Dustmere.Engine.Platform.Headless;

/// <summary>The headless machine of the tests: scripted input, silent audio, recorded speech, in-memory textures.</summary>
public sealed class HeadlessPlatform
{
    /// <param name="fonts">The fonts to measure text with; fixed metrics unless given (the authors' fit check
    /// measures with the machine's real fonts).</param>
    public HeadlessPlatform(DataFolders folders, int width = 1920, int height = 1080, IFontLibrary? fonts = null)
    {
        Fonts = fonts ?? new HeadlessFonts();
        Display = new HeadlessDisplay(width, height);
        Graphics = new HeadlessGraphics(Display);
        Services = new HeadlessFrameServices(Display);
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
            Services = Services,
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
    public IFontLibrary Fonts { get; }
    public HeadlessFrameServices Services { get; }
}
