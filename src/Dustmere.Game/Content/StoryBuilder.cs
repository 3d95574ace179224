/*
 * Builds a story in passes over one StoryContent, which also serves as the lookup table for names
 * met later. Transitions and decal libraries come first, then nodes without their links, then
 * templates, and last the links between nodes and templates. Pictures, clips and templates come
 * from the three functions given to the constructor. Nothing is validated here: a missing name or
 * a short list ends in an exception from a lookup, so the document has to be checked beforehand.
 */
using Dustmere.Engine.Tweens;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>Turns a checked story document into linked records: names become the nodes, sprites, clips,
/// transitions, templates and decal libraries they stand for.</summary>
/// <param name="sprite">Gives the sprite of a name.</param>
/// <param name="clip">Gives the clip of a name.</param>
/// <param name="template">Makes the object template of a templates-file entry, given the story's nodes.</param>
public sealed class StoryBuilder(Func<string, Sprite> sprite, Func<string, AudioClip> clip, Func<TemplateEntry, IReadOnlyDictionary<string, DialogueObject>, ObjectTemplate> template)
{
    /// <summary>Builds the story; the document must have passed <see cref="StoryCheck"/>.</summary>
    public StoryContent Build(StoryDocument document)
    {
        var content = new StoryContent();
        // Transitions and decal libraries go in before the nodes, because NewNode and Speaker look
        // them up by name while each node is made.
        foreach (var entry in document.Transitions)
            content.Transitions.Add(entry.Asset!, Transition(entry));
        foreach (var entry in document.Decals)
            content.DecalLibraries.Add(DecalLibrary(entry));
        // Nodes exist before the templates that play them, and are linked once the templates they list exist.
        foreach (var (_, entry) in document.Nodes)
            content.Nodes.Add(entry.Asset!, NewNode(content, entry));
        // The nodes handed over here are all present but not yet linked, so a template function
        // can keep a node but cannot yet follow its next node, choices or template lists.
        foreach (var entry in document.Templates)
            content.Templates.Add(template(entry, content.Nodes));
        foreach (var (_, entry) in document.Nodes)
            Link(content, content.Nodes[entry.Asset!], entry);
        content.StartDialogue = Node(content, document.Driver.StartDialogue);
        content.SectionStarters.AddRange(document.Driver.SectionStarters.Select(name => content.Nodes[name]));
        // OfType drops the nulls of nodes without a background, and Distinct lists a picture
        // shared by several nodes once, provided the sprite function returns the same object for
        // the same name.
        content.Backgrounds.AddRange(content.Nodes.Values.Select(n => n.BackgroundSprite).OfType<Sprite>().Distinct());
        content.SpeakerSprites.AddRange(content.Nodes.Values.SelectMany(n => n.Speakers).Select(s => s.Sprite).OfType<Sprite>().Distinct());
        content.SilenceClip = document.Driver.SilenceClip is { } silence ? clip(silence) : null;
        return content;
    }

    /// <summary>A colour from the four channels of a file.</summary>
    public static Color Colour(List<float> channels) => new(channels[0], channels[1], channels[2], channels[3]);

    /// <summary>An easing curve by name; none gives the service's default curve.</summary>
    public static Ease Curve(string? name) => name is null ? Easing.Default : Enum.Parse<Ease>(name);

    /// <summary>
    /// Fills what a node holds by itself; fields naming other nodes or templates wait for Link,
    /// since those may not exist yet. Only line feeds at the end of the words are cut, so
    /// "Hello.\n" becomes "Hello." while inner line breaks and trailing spaces stay.
    /// </summary>
    private DialogueObject NewNode(StoryContent content, NodeEntry entry) => new(entry.Asset!)
    {
        title = entry.Title ?? entry.Asset!,
        speakerName = entry.SpeakerName,
        words = entry.Words.TrimEnd('\n'),
        bgSprite = entry.BgSprite is null ? null : sprite(entry.BgSprite),
        bgMusic = entry.BgMusic is null ? null : clip(entry.BgMusic),
        customTransition = entry.CustomTransition is null ? null : content.Transitions[entry.CustomTransition],
        ignoreNextTransition = entry.IgnoreNextTransition,
        setVisitedKeys = entry.SetVisitedKeys.ToArray(),
        speakers = entry.Speakers.Select(s => Speaker(content, s)).ToArray(),
    };

    /// <summary>
    /// Runs once every node and template exists, so a node may point forwards, backwards or to
    /// itself whatever the order in the file. Alternatives and choices keep their authored order,
    /// and an absent node name becomes a null link.
    /// </summary>
    private static void Link(StoryContent content, DialogueObject node, NodeEntry entry) => node.Link(
        nextDialogue: Node(content, entry.NextDialogue),
        alternateDialogues: entry.AlternateDialogues.Select(a => new AltDialogue
        {
            name = a.Name,
            matchChoiceKeys = a.MatchChoiceKeys.ToArray(),
            nextDialogue = Node(content, a.NextDialogue),
        }).ToArray(),
        choiceList: entry.ChoiceList.Select(c => new ChoiceData
        {
            name = c.Name,
            matchChoiceKeys = c.MatchChoiceKeys.ToArray(),
            setChoiceKeys = c.SetChoiceKeys.ToArray(),
            nextChoice = Node(content, c.NextChoice),
        }).ToArray(),
        createAtStart: Templates(content, entry.CreateAtStart),
        createAtEnd: Templates(content, entry.CreateAtEnd),
        destroyAtStart: Templates(content, entry.DestroyAtStart),
        destroyAtEnd: Templates(content, entry.DestroyAtEnd));

    /// <summary>
    /// Enum.Parse is case-sensitive here and throws on an unknown side; StoryCheck.Side lets
    /// through only exact names.
    /// </summary>
    private SpeakerData Speaker(StoryContent content, SpeakerEntry entry) => new()
    {
        name = entry.Name,
        speakerSprite = entry.SpeakerSprite is null ? null : sprite(entry.SpeakerSprite),
        speakerFacing = Enum.Parse<SPEAKER_SIDE>(entry.SpeakerFacing),
        speakerSide = Enum.Parse<SPEAKER_SIDE>(entry.SpeakerSide),
        onscreenPositionModifier = entry.OnscreenPositionModifier,
        heightModifier = entry.HeightModifier,
        moveTimeModifier = entry.MoveTimeModifier,
        applyDecalLibrary = Library(content, entry.ApplyDecalLibrary),
        undoDecalLibrary = Library(content, entry.UndoDecalLibrary),
    };

    private SpriteDecalLibrary DecalLibrary(DecalLibraryEntry entry) => new()
    {
        LibraryName = entry.LibraryName!,
        defaultDecal = DecalSet(entry.DefaultDecal),
        overrideDecals = entry.OverrideDecals.Select(DecalSet).ToList(),
    };

    /// <summary>
    /// A null target marks the default set, which is not tied to one sprite. The position is read
    /// by index, so it needs at least two numbers.
    /// </summary>
    private SpriteDecal DecalSet(DecalSetEntry entry) => new()
    {
        decalTarget = entry.DecalTarget is null ? null : sprite(entry.DecalTarget),
        decalInfos = entry.DecalInfos.Select(info => new DecalInfo
        {
            decalSprite = info.DecalSprite is null ? null : sprite(info.DecalSprite),
            decalPosition = new Vector2(info.DecalPosition[0], info.DecalPosition[1]),
            isMask = info.IsMask,
        }).ToList(),
    };

    /// <summary>
    /// An absent name means no library, while an unknown one makes First throw. If two libraries
    /// shared a name, the earlier one would be used.
    /// </summary>
    private static SpriteDecalLibrary? Library(StoryContent content, string? name) =>
        name is null ? null : content.DecalLibraries.First(l => string.Equals(l.LibraryName, name, StringComparison.Ordinal));

    private static ModalTransition Transition(TransitionEntry entry) => new(entry.Asset!)
    {
        fadeIn = Fade(entry.FadeIn),
        fadeOut = Fade(entry.FadeOut),
        delay = entry.Delay,
    };

    /// <summary>
    /// The fade's alpha is passed on separately from the fourth channel of its colour, so the two
    /// can differ.
    /// </summary>
    private static FadeOptions Fade(FadeEntry entry) =>
        FadeOptions.CreateFade(Colour(entry.FadeColour), entry.FadeAlpha, entry.FadeTime, Curve(entry.TweenType));

    private static DialogueObject? Node(StoryContent content, string? name) => name is null ? null : content.Nodes[name];

    /// <summary>
    /// Looks each name up among the templates already built, keeping order and repeats. Naming a
    /// template in both a create list and a destroy list gives the same ObjectTemplate object in
    /// both.
    /// </summary>
    private static List<ObjectTemplate> Templates(StoryContent content, List<string> names) =>
        names.Select(name => content.Templates.First(t => string.Equals(t.Name, name, StringComparison.Ordinal))).ToList();
}
