/*
 * Reads a text once from left to right, splitting it into drawn characters, styled segments and
 * links. Parse offers each '<' to TryTag, which finds the closing '>' and hands the inside to
 * Apply; Apply picks Open, OpenWithValue or Close, and a false result from them makes the '<'
 * drawn as text. The open tags live in depth counters, two stacks and a link index, and a segment
 * is closed with the state in force before a tag changes it. One parser can be reused, since each
 * parse starts with a reset that empties the lists it handed out before.
 */
using System.Globalization;
using System.Text;

namespace Dustmere.Engine.Text;

/// <summary>The first stage of the layout: reads the tags of a rich text into the drawn text and its styled segments.</summary>
/// <remarks>Known tags: b, i, u, s, color (#RRGGBB, #RRGGBBAA or a name), size (N, N%, +N, -N), link, br and noparse,
/// with values bare or in quotes. A tag that is unknown or malformed, or a closing tag with nothing open to close,
/// is drawn as text; a tag left open runs to the end of the text. Nothing here throws.</remarks>
internal sealed class RichTextParser
{
    /// <summary>
    /// Counts both angle brackets, and bounds how far each '&lt;' is searched for its '&gt;'.
    /// </summary>
    private const int MaxTagLength = 128;

    private static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    private static readonly (string Text, Tag Tag)[] tagNames =
    [
        ("b", Tag.B), ("i", Tag.I), ("u", Tag.U), ("s", Tag.S), ("color", Tag.Color), ("size", Tag.Size),
        ("link", Tag.Link), ("br", Tag.Br), ("noparse", Tag.NoParse),
    ];

    private readonly StringBuilder drawn = new();
    /// <summary>
    /// Colours and sizes are stacks whose last entry applies, so closing a tag brings back the
    /// value around it.
    /// </summary>
    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();
    /// <summary>
    /// Depths rather than flags, so that in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is
    /// still bold.
    /// </summary>
    private int bold, italic, underline, strike;
    /// <summary>
    /// Index into Links of the link being read, or -1 when none is open.
    /// </summary>
    private int openLink;
    /// <summary>
    /// Where the drawn text not yet covered by a segment begins.
    /// </summary>
    private int segmentStart;
    private float baseSize;
    private bool noParse;

    /// <summary>The styled runs of the last parse, in text order.</summary>
    public List<TextSegment> Segments { get; } = new();

    /// <summary>The links of the last parse, in text order.</summary>
    public List<TextLink> Links { get; } = new();

    /// <summary>The drawn characters of the last parse.</summary>
    public StringBuilder Drawn => drawn;

    /// <summary>For each drawn character, its index in the parsed text; -1 for a line break made by a tag.</summary>
    public List<int> SourceIndexes { get; } = new();

    /// <summary>Reads <paramref name="text"/>; with <paramref name="richText"/> false every character is drawn.</summary>
    public void Parse(string text, bool richText, float fontSize)
    {
        Reset(fontSize);
        for (var i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && TryTag(text, i, out var end))
            {
                // Lands on the '>', which the loop's own increment then passes. When a tag is
                // refused only its '<' is drawn and reading resumes at the next character.
                i = end;
                continue;
            }
            drawn.Append(text[i]);
            SourceIndexes.Add(i);
        }
        // The segment has to close first, because it records the open link's index and CloseLink
        // resets that to -1.
        CloseSegment();
        CloseLink();
    }

    /// <summary>The drawn text of a rich text: the text without its tags.</summary>
    public static string StripTags(string text)
    {
        var parser = new RichTextParser();
        parser.Parse(text, richText: true, fontSize: 1f);
        return parser.drawn.ToString();
    }

    private void Reset(float fontSize)
    {
        drawn.Clear();
        SourceIndexes.Clear();
        Segments.Clear();
        Links.Clear();
        colors.Clear();
        sizes.Clear();
        bold = italic = underline = strike = 0;
        openLink = -1;
        segmentStart = 0;
        baseSize = fontSize;
        noParse = false;
    }

    private bool TryTag(string text, int start, out int end)
    {
        end = -1;
        var limit = Math.Min(text.Length, start + MaxTagLength);
        for (var j = start + 1; j < limit && end < 0; j++)
        {
            // A second '<' ends the attempt, so in "a<<b>" the first is drawn and the second
            // starts a tag.
            if (text[j] == '<')
                return false;
            if (text[j] == '>')
                end = j;
        }
        // Refuses "<>", which also guarantees Apply at least one character to look at.
        return end > start + 1 && Apply(text.AsSpan(start + 1, end - start - 1));
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var closing = tag[0] == '/';
        if (closing)
            tag = tag[1..];
        // The name is the leading run of letters: "color=red" splits into "color" and "=red".
        var nameLength = 0;
        while (nameLength < tag.Length && char.IsAsciiLetter(tag[nameLength]))
            nameLength++;
        var name = Identify(tag[..nameLength]);
        var rest = tag[nameLength..];
        // Inside noparse only an exact closing noparse tag counts; everything else, even another
        // opening one, is drawn.
        if (noParse)
        {
            if (!closing || !rest.IsEmpty || name != Tag.NoParse)
                return false;
            noParse = false;
            return true;
        }
        if (closing)
            return rest.IsEmpty && Close(name);
        // A single trailing slash is ignored, so "<br/>" reads as "<br>", while "<br />" with its
        // space is drawn as text.
        if (rest.IsEmpty || rest.SequenceEqual("/"))
            return Open(name);
        return rest[0] == '=' && OpenWithValue(name, Unquote(rest[1..]));
    }

    private bool Open(Tag name)
    {
        switch (name)
        {
            case Tag.Br:
                drawn.Append('\n');
                // Keeps SourceIndexes as long as the drawn text, although no single source
                // character stands for this break.
                SourceIndexes.Add(-1);
                return true;
            case Tag.NoParse:
                noParse = true;
                return true;
            case Tag.B or Tag.I or Tag.U or Tag.S:
                // Must come before the depth changes: the characters drawn so far take the style
                // still in force.
                CloseSegment();
                Depth(name)++;
                return true;
            default:
                return false;
        }
    }

    private bool OpenWithValue(Tag name, ReadOnlySpan<char> value)
    {
        // A value that cannot be read fails its guard and falls to the default, before any state
        // has changed.
        switch (name)
        {
            case Tag.Color when TryColor(value, out var color):
                CloseSegment();
                colors.Add(color);
                return true;
            case Tag.Size when TrySize(value, out var size):
                CloseSegment();
                sizes.Add(size);
                return true;
            case Tag.Link:
                CloseSegment();
                // Links do not nest: opening one ends the one before it. The new link's text stays
                // empty until CloseLink fills it in.
                CloseLink();
                openLink = Links.Count;
                Links.Add(new TextLink(value.ToString(), "", drawn.Length));
                return true;
            default:
                return false;
        }
    }

    private bool Close(Tag name)
    {
        // Each kind of tag is closed on its own, without checking the nesting: in
        // "<b><color=red>x</b>y" the y is red but no longer bold. With nothing open, the guard
        // fails and the tag is drawn.
        switch (name)
        {
            case Tag.B or Tag.I or Tag.U or Tag.S when Depth(name) > 0:
                CloseSegment();
                Depth(name)--;
                return true;
            case Tag.Color when colors.Count > 0:
                CloseSegment();
                colors.RemoveAt(colors.Count - 1);
                return true;
            case Tag.Size when sizes.Count > 0:
                CloseSegment();
                sizes.RemoveAt(sizes.Count - 1);
                return true;
            case Tag.Link when openLink >= 0:
                CloseSegment();
                CloseLink();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns the field by reference so that callers can raise or lower it in place. The default
    /// stands for strikethrough, so only the four style tags may be passed.
    /// </summary>
    private ref int Depth(Tag styleTag)
    {
        switch (styleTag)
        {
            case Tag.B:
                return ref bold;
            case Tag.I:
                return ref italic;
            case Tag.U:
                return ref underline;
            default:
                return ref strike;
        }
    }

    private void CloseSegment()
    {
        var length = drawn.Length - segmentStart;
        // Tags with nothing drawn between them leave no empty segment: "<b><i>x" gives a single
        // one. Segments therefore follow each other without gaps over the drawn text.
        if (length > 0)
        {
            var style = (bold > 0 ? TextStyle.Bold : 0) | (italic > 0 ? TextStyle.Italic : 0)
                | (underline > 0 ? TextStyle.Underline : 0) | (strike > 0 ? TextStyle.Strikethrough : 0);
            // Null lets the label's colour apply at placement, so a change of that colour needs no
            // new parse.
            Color? color = colors.Count > 0 ? colors[^1] : null;
            var size = sizes.Count > 0 ? sizes[^1] : baseSize;
            Segments.Add(new TextSegment(segmentStart, length, style, size, color, openLink));
        }
        segmentStart = drawn.Length;
    }

    private void CloseLink()
    {
        if (openLink < 0)
            return;
        var link = Links[openLink];
        // Takes the text from the link's first drawn character up to here, across any segments
        // that style tags made inside it.
        Links[openLink] = link with { Text = drawn.ToString(link.FirstIndex, drawn.Length - link.FirstIndex) };
        openLink = -1;
    }

    private bool TrySize(ReadOnlySpan<char> value, out float size)
    {
        size = 0f;
        if (value.IsEmpty)
            return false;
        var percent = value[^1] == '%';
        var relative = value[0] is '+' or '-';
        var number = percent ? value[..^1] : value;
        // Parsing accepts a leading sign, so "-4" is already negative when it is added to the base
        // below. Infinity and NaN are refused here.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || !float.IsFinite(parsed))
            return false;
        // With a base size of 20, "150%" gives 30, "+4" gives 24, "-4" gives 16 and "12" gives 12.
        // Percentages and offsets count from the base size, not from an enclosing size tag. A
        // signed percentage or a negative result is refused; zero is accepted.
        size = percent ? baseSize * parsed / 100f : relative ? baseSize + parsed : parsed;
        return size >= 0f && !(percent && relative);
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
            return Color.TryParseHex(value, out color);
        // Looks the name up as a span, without making a string; the dictionary's comparer ignores
        // case here too.
        return namedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    /// <summary>
    /// Strips one pair of matching quotes; a lone or mismatched quote stays part of the value.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0] ? value[1..^1] : value;

    private static Tag Identify(ReadOnlySpan<char> name)
    {
        // Compares whole names, so "bold" does not match "b", and an empty name comes out as
        // Unknown.
        foreach (var (text, tag) in tagNames)
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase))
                return tag;
        return Tag.Unknown;
    }

    private enum Tag
    {
        /// <summary>
        /// No case handles this value, so an unrecognised name ends up drawn as text.
        /// </summary>
        Unknown,
        B,
        I,
        U,
        S,
        Color,
        Size,
        Link,
        Br,
        NoParse,
    }
}
