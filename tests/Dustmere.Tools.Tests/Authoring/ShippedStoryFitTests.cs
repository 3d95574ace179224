using Dustmere.Desktop.Text;
using Dustmere.Engine.Testing;
using Dustmere.StoryCheck.Fit;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.Tools.Tests.Authoring;

/// <summary>The shipped story measured with the fonts installed on the machine, as players see it.</summary>
public sealed class ShippedStoryFitTests
{
    [Fact]
    public void Every_line_and_choice_of_the_shipped_story_fits_in_every_shipped_language()
    {
        var gameData = RepositoryFolders.GameData();

        var problems = FitCheck.Run(gameData, new SystemFontLibrary(), Manifest.Files(gameData));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
