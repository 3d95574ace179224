using Dustmere.Engine.Text;

namespace Dustmere.Engine.Ui;

/// <summary>A text label for every language: setting its text keeps the original and shows it shaped, with Arabic
/// letters in their joined forms, and a text whose first letter is right to left runs right to left.</summary>
/// <remarks>Runs of Latin letters and digits inside a right-to-left line still run left to right, and tags work as
/// in any label. The drawn text (<see cref="TextLabel.ParsedText"/>) is the shaped text in reading order, so a
/// reveal by <see cref="TextLabel.MaxVisibleCharacters"/> uncovers a right-to-left line from its right end, and a
/// lam-alef ligature counts as one character.</remarks>
public sealed class RtlTextLabel : TextLabel
{
    private string originalText = "";
    private bool rightToLeft;

    /// <summary>The text shaped for display; setting it keeps the unshaped text in <see cref="OriginalText"/>.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            originalText = value ?? "";
            rightToLeft = TextDirection.IsRightToLeftText(originalText);
            base.Text = ArabicShaper.Shape(originalText, RichText);
        }
    }

    /// <summary>The text as last set through <see cref="Text"/>, before shaping.</summary>
    public string OriginalText => originalText;

    /// <summary>Whether the lines run right to left.</summary>
    public bool IsRightToLeft => rightToLeft;

    /// <summary>Shows a text as it stands, without shaping; <see cref="OriginalText"/> keeps the text set before.</summary>
    public void SetTextUnshaped(string text)
    {
        rightToLeft = TextDirection.IsRightToLeftText(text);
        base.Text = text ?? "";
    }

    /// <summary>Whether the first letter of the text outside tags belongs to a right-to-left script.</summary>
    public static bool IsRightToLeftText(string? text) => TextDirection.IsRightToLeftText(text);

    protected override bool RightToLeft => rightToLeft;
}
