namespace Dustmere.Game.Menus;

/// <summary>A developer's overlay that lists logged lines in a scrolling column, newest at the bottom.</summary>
/// <remarks>The lines are shared by every overlay and never cleared; <see cref="Log"/> may be called from any thread
/// (the program hands it the engine log's warnings in author mode), and the overlay shows new lines on its next frame.</remarks>
public sealed class DebugGUI : Component
{
    /// <summary>The smallest size of the scroll view, in interface units.</summary>
    public const float MinWidth = 200f;

    /// <inheritdoc cref="MinWidth"/>
    public const float MinHeight = 300f;

    private static readonly List<string> log = new();

    public required ScrollView scroll { get; init; }
    public required RectTransform lines { get; init; }
    public required FontAsset font { get; init; }
    internal float fontSize { get; init; } = 42f;

    private int shown;

    /// <summary>Adds a line to every overlay.</summary>
    public static void Log(string l)
    {
        lock (log)
            log.Add(l);
    }

    protected override void Update()
    {
        while (NextLine() is { } line)
        {
            // Lines in Arabic or Hebrew are shaped; a line's text is never read as tags.
            lines.Owner.CreateChild("Line").AddComponent<RectTransform>().Owner.AddComponent(new RtlTextLabel
            {
                Font = font,
                FontSize = fontSize,
                Color = Color.White,
                RichText = false,
                Text = line,
            });
            scroll.VerticalNormalizedPosition = 0f;
        }
    }

    private string? NextLine()
    {
        lock (log)
            return shown < log.Count ? log[shown++] : null;
    }
}
