using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Localisation;

namespace Dustmere.Game.Settings;

/// <summary>The example text box of the settings screen, typing its two sample lines with the chosen font, palette and
/// speed while the screen is shown.</summary>
public sealed partial class Settings
{
    internal static readonly InterfaceText firstExample = new("First example text", "This is some example text to display in the box.",
        "Typed in the settings screen's example text box");
    internal static readonly InterfaceText secondExample = new("Second example text",
        "This is more, longer example text. This box lets you see the different text speeds, fonts, and colour palettes available.",
        "Typed in the settings screen's example text box after the first one; the box holds about eight lines");

    protected override void OnEnable()
    {
        if (FakeTextboxTypewriter is not null)
            StartRoutine(TextboxExampleTextLoop());
    }

    /// <summary>Types the first sample line, waits the stored auto-forward delay, types the second, waits again, and
    /// starts over; it runs while the screen is shown and stops where it is when it is hidden.</summary>
    private IEnumerator TextboxExampleTextLoop()
    {
        while (true)
        {
            foreach (var sample in new[] { firstExample, secondExample })
            {
                yield return WaitForEndOfFrame.Instance;
                FakeTextboxTypewriter!.StartText(StoryText.Translate(sample.Source, ""));
                yield return new WaitUntil(() => !FakeTextboxTypewriter.IsUpdatingText);
                yield return new WaitForSeconds(floatSettings[EditableSettings.AutoForwardTime].Value);
            }
        }
    }
}
