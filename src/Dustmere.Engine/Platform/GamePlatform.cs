/*
 * Gathers the machine's services into one object built in a single initializer: omitting a member
 * does not compile, and none can be reassigned afterwards.
 */
namespace Dustmere.Engine.Platform;

/// <summary>Everything the game needs from the machine, each through its own small interface.</summary>
public sealed class GamePlatform
{
    public required IInput Input { get; init; }
    public required IDisplay Display { get; init; }
    public required IGraphics Graphics { get; init; }
    public required IImageCodec ImageCodec { get; init; }
    public required IAudio Audio { get; init; }
    public required IScreenReader ScreenReader { get; init; }
    public required IApplicationHost Application { get; init; }
    public required IRenderer Renderer { get; init; }
    public required IFontLibrary Fonts { get; init; }
    public required DataFolders Folders { get; init; }
    /// <summary>
    /// Built on the same object as Display in the headless setup, whose Update marks the scene
    /// changed when that display's size differs.
    /// </summary>
    public required IFrameServices Services { get; init; }
}
