using Dustmere.Game.Localisation;

namespace Dustmere.Game.Menus;

/// <summary>The name the screen reader says for a widget that shows no words of its own, such as an icon button, a
/// text field or a slider beside its caption; written in English and said in the player's language, followed by the
/// widget's value.</summary>
public sealed class AccessibleName : Component
{
    private static readonly InterfaceText switchOn = new("Switch on", "on", "Said by the screen reader after the name of a switch that is on");
    private static readonly InterfaceText switchOff = new("Switch off", "off", "Said by the screen reader after the name of a switch that is off");
    private static readonly InterfaceText percent = new("Slider percent", "{0}%", "Said by the screen reader after a volume slider's name; {0} is a whole number");

    internal string name { get; init; } = "";

    /// <summary>A label that shows the widget's value in words (a slider's display, a button's note); said instead
    /// of the value the widget holds, and left out while hidden or empty.</summary>
    internal TextLabel? valueLabel { get; init; }

    /// <summary>What the screen reader says for <paramref name="widget"/>: its own name when it has one, else the
    /// words of its first label, then its value: a switch on or off, a slider's display or share of its range, a
    /// dropdown's choice.</summary>
    public static string Of(Selectable widget)
    {
        var own = widget.GetComponent<AccessibleName>();
        var name = own is { name.Length: > 0 }
            ? StoryText.Translate(own.name, "")
            : widget.Owner.GetComponentInChildren<TextLabel>() is { } label ? Words(label) : "";
        var value = ValueOf(widget, own?.valueLabel);
        return value.Length == 0 ? name : name.Length == 0 ? value : name + ", " + value;
    }

    private static string ValueOf(Selectable widget, TextLabel? valueLabel)
    {
        if (valueLabel is not null)
            return valueLabel.IsActiveAndEnabled ? Words(valueLabel) : "";
        return widget switch
        {
            Toggle toggle => StoryText.Translate((toggle.IsOn ? switchOn : switchOff).Source, ""),
            Slider slider => FormatText.Fill(percent, (int)MathF.Round(slider.NormalizedValue * 100f)),
            Dropdown { CaptionText: { } caption } => Words(caption),
            _ => "",
        };
    }

    private static string Words(TextLabel label) => label is RtlTextLabel rtl ? rtl.OriginalText : label.ParsedText;
}
