using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class ButtonContrastTests
{
    /// <summary>Every look of a choice button, at rest, under the pointer, selected by keyboard and pressed, keeps its
    /// label readable: a contrast of at least 4.5:1 against the plate's lightest or darkest pixel behind the text,
    /// whichever is closer to the label's colour.</summary>
    [Fact]
    public void A_choice_label_stands_out_from_its_plate_in_every_state()
    {
        using var session = new StorySession(new StoryFolder(nodes: """
            - asset: Rest 1
              words: Which way?
              choiceList:
                - name: Left
                  nextChoice: Rest 1
            """));
        session.Layout.Typewriter.SkipToEnd();
        session.Click();
        session.Runner.Frames();
        var button = session.Layout.ChoicePanel.GetComponentInChildren<Button>()!;
        var label = button.Owner.GetComponentInChildren<TextLabel>()!;
        var plates = new[] { ((Image)button.TargetGraphic!).Sprite!, button.HighlightedSprite!, button.SelectedSprite!, button.PressedSprite! };

        foreach (var plate in plates)
        {
            var ratio = WorstContrast(label.Color, plate.Name);
            Assert.True(ratio >= 4.5, $"The label on {plate.Name} has a contrast of {ratio:F2}:1.");
        }
    }

    private static double WorstContrast(Color text, string spriteName)
    {
        var file = Directory.EnumerateFiles(Path.Combine(RepositoryFolders.GameData(), "sprites"), spriteName + ".png", SearchOption.AllDirectories).Single();
        var picture = new SkiaImageCodec().Decode(File.ReadAllBytes(file))!;
        var textLuminance = Luminance(text.R, text.G, text.B);
        var worst = double.MaxValue;
        // Behind the text: the plate inside its 28-pixel sliced border.
        for (var y = 28; y < picture.Height - 28; y++)
            for (var x = 28; x < picture.Width - 28; x++)
            {
                var i = (y * picture.Width + x) * 4;
                if (picture.Rgba[i + 3] < 128)
                    continue;
                var plate = Luminance(picture.Rgba[i] / 255f, picture.Rgba[i + 1] / 255f, picture.Rgba[i + 2] / 255f);
                worst = Math.Min(worst, (Math.Max(plate, textLuminance) + 0.05) / (Math.Min(plate, textLuminance) + 0.05));
            }
        return worst;
    }

    /// <summary>The relative luminance of a colour whose channels are encoded in sRGB.</summary>
    private static double Luminance(float r, float g, float b)
    {
        static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }
}
