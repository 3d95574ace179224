using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The name the screen reader says for a widget that shows no words of its own, such as an icon button or
/// a text field; written in English and said in the player's language.</summary>
public sealed class AccessibleName : Component
{
    internal string name = "";

    /// <summary>What the screen reader says for <paramref name="widget"/>: its own name when it has one, else the
    /// words of its first label.</summary>
    public static string Of(Selectable widget)
    {
        if (widget.GetComponent<AccessibleName>() is { name.Length: > 0 } own)
            return StoryText.Translate(own.name, "");
        return widget.Owner.GetComponentInChildren<TextLabel>() switch
        {
            RtlTextLabel rtl => rtl.OriginalText,
            { } label => label.ParsedText,
            null => "",
        };
    }
}
