using Dustmere.Engine;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;

namespace Dustmere.StoryCheck.Fit;

/// <summary>Measures the label of every button the menu screens and the question prompt show, in English and in each
/// translation: a label wider or taller than its button is named with the button and the language.</summary>
internal static class InterfaceFit
{
    private static readonly MenuScreen[] screens = [MenuScreen.Settings, MenuScreen.Save, MenuScreen.Language];

    /// <summary>The buttons' labels of the running layout with their English texts, each screen opened in turn.</summary>
    public static List<(string Button, TextLabel Label, string English)> Labels(SceneRunner runner, StoryLayout layout)
    {
        var found = new List<(string, TextLabel, string)>();
        foreach (var screen in screens)
        {
            // The bar opens nothing while the first line's fade runs: ask again until it opens.
            runner.Until(() =>
            {
                if (layout.MenuBar.CurrentScreen != screen)
                    layout.MenuBar.ToggleMenuScreen(screen);
                return layout.MenuBar.CurrentScreen == screen;
            }, 30f, $"the {screen} screen to open");
            runner.Frames();
            Collect(layout.MenuScreens, found);
            layout.MenuBar.ToggleMenuScreen(screen);
            runner.Until(() => layout.MenuBar.CurrentScreen == MenuScreen.None, 5f, $"the {screen} screen to close");
        }
        ConfirmationPrompt.ShowPrompt("?", null, null);
        runner.Frames();
        Collect(layout.Prompt.Owner, found);
        layout.Prompt.HidePrompt();
        runner.Frames();
        return found;
    }

    /// <summary>What does not fit when each label shows its translation from <paramref name="table"/>.</summary>
    public static IEnumerable<string> Faults(List<(string Button, TextLabel Label, string English)> labels, string language, Dictionary<string, string> table)
    {
        foreach (var (button, label, english) in labels)
        {
            var shown = table.GetValueOrDefault(english) ?? english;
            label.Text = shown;
            label.ForceMeshUpdate();
            var box = label.RectTransform.Size;
            if (label.Layout.ContentWidth > box.X + 0.5f || label.Layout.ContentHeight > box.Y + 0.5f)
                yield return $"interface: the button {button} in {language}: '{shown}' takes {label.Layout.Lines.Count} line(s) and overflows the button";
            label.Text = english;
        }
    }

    private static void Collect(SceneObject root, List<(string, TextLabel, string)> found)
    {
        foreach (var button in root.GetComponentsInChildren<Button>())
            if (button.Owner.ActiveInHierarchy && button.Owner.GetComponentInChildren<TextLabel>() is { Text.Length: > 0 } label
                && !found.Any(f => ReferenceEquals(f.Item2, label)))
                found.Add((PathOf(button.Owner), label, label.Text));
    }

    private static string PathOf(SceneObject owner) =>
        owner.Parent is { } parent && parent.Parent is not null ? $"{parent.Name}/{owner.Name}" : owner.Name;
}
