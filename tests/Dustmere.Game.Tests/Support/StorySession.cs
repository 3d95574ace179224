using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Content;

namespace Dustmere.Game.Tests.Support;

/// <summary>A player's session: the real scene layout of a story (the shipped one, or a small one written for the
/// test) booted on the headless platform, stepped a frame at a time.</summary>
internal sealed class StorySession : IDisposable
{
    private readonly StoryFolder? folder;

    /// <param name="configure">Prepares the machine before the game starts, such as a settings file in its user data.</param>
    /// <param name="title">Whether the game opens on its title screen, as the program does.</param>
    /// <param name="speakerStage">Where the story puts its speakers instead of the portraits.</param>
    public StorySession(StoryFolder? folder = null, int width = 1920, int height = 1080, int seed = 1, Action<SceneRunner>? configure = null,
        bool title = false, Func<LoadedAssets, ISpeakerStage>? speakerStage = null)
    {
        this.folder = folder;
        Runner = new SceneRunner(seed, gameData: folder?.Root, width: width, height: height);
        configure?.Invoke(Runner);
        Layout = StoryGame.Start(Runner.Scene, title: title, speakerStage: speakerStage);
        // The first frame starts the driver, which loads its first node at the end of that frame.
        Runner.Frames();
    }

    public SceneRunner Runner { get; }
    public StoryLayout Layout { get; }

    /// <summary>The asset name of the node being shown.</summary>
    public string? Current => Layout.Driver.CurrentDialogue?.AssetName;

    /// <summary>The words in the text box.</summary>
    public string Words => Layout.Words.Text;

    public bool TextBoxShown => Layout.TextBox.Owner.ActiveSelf;

    public bool Revealing => Layout.Typewriter.IsUpdatingText;

    /// <summary>The labels of the choice buttons on offer, as set (before shaping for display).</summary>
    public string[] Choices => Layout.ChoicePanel.ActiveSelf
        ? Layout.ChoicePanel.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponentInChildren<RtlTextLabel>()!.OriginalText).ToArray()
        : [];

    /// <summary>A click on the stage, clear of the choice panel and of the menu-bar zone.</summary>
    public void Click() => Runner.ClickAt(200f, 700f);

    /// <summary>Completes the line if it still reveals, then advances past it.</summary>
    public void Next()
    {
        if (Revealing)
            Click();
        Click();
    }

    /// <summary>Whether a name entry holds the story until the player gives a name.</summary>
    public bool NameAsked =>
        Layout.Templates.Owner.GetComponentInChildren<NameInput>() is not null && Layout.Driver.PreventDialogueProgressing;

    /// <summary>Types a name into the name entry, which has the keyboard focus, and confirms it with Enter.</summary>
    public void GiveName(string name)
    {
        Runner.Type(name);
        Runner.Press(Key.Enter);
    }

    /// <summary>Clicks in the middle of the choice button with this label, once the panel has been laid out; a
    /// button acts when the pointer is let go, in the frame after the press.</summary>
    public void Choose(string label)
    {
        Runner.Frames();
        Press(Layout.ChoicePanel.Children.Single(c => c.GetComponentInChildren<RtlTextLabel>()!.OriginalText == label));
    }

    /// <summary>Clicks the choice button at this place on offer, counted from 0.</summary>
    public void ChooseAt(int position)
    {
        Runner.Frames();
        Press(Layout.ChoicePanel.Children.Where(c => !c.IsDestroyed).ElementAt(position));
    }

    private void Press(Dustmere.Engine.SceneObject button) => Runner.ClickOn(button.GetComponent<Button>()!);

    public void Dispose()
    {
        Runner.Dispose();
        folder?.Dispose();
    }
}
