using Dustmere.Game.Content.Layout.Templates;

namespace Dustmere.Game.Content;

/// <summary>The builder of each kind of template in the templates file.</summary>
public static class TemplateComponents
{
    /// <summary>Each builder, by the type of the entries it builds from.</summary>
    public static readonly IReadOnlyDictionary<Type, TemplateBuilder> Builders = new TemplateBuilder[]
    {
        new PauseTemplate(),
        new OverlayTemplate(),
        new PointNClickTemplate(),
        new EndingTemplate(),
        new BlackjackTemplate(),
        new SoundTemplate(),
        new NameEntryTemplate(),
        new DoorTemplate(),
    }.ToDictionary(builder => builder.Entry);
}
