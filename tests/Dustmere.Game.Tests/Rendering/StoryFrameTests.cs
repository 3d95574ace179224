/*
 * Lists what each frame of a headless story session would draw and compares neighbouring lists.
 * Build swaps last and now, refills now from the scene and lets damage compare the two, so damage
 * describes only the latest pair of builds; Step runs one frame and then builds. Tests reach a
 * known moment with ClickOnTo or RestOnRobinsLine, then check the order of items by index, a lower
 * index being drawn earlier, or the changed boxes.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Rendering.Drawing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Rendering;

/// <summary>The frames the story's real layout draws, as the engine lists them, and what changes between them:
/// a small story of a line at the camp under a slow fade, then Robin with her hat and a choice.</summary>
public sealed class StoryFrameTests : IDisposable
{
    private const int Width = 1920, Height = 1080;
    /// <summary>Robin's line is long enough to go on revealing once her portrait has come to rest.</summary>
    private static readonly string Nodes = StoryFolder.Nodes.Replace("words: Let's ride.",
        "words: Let's ride. The sun is up, the horses are saddled, and nobody at the ford is going to wait for the two of us.");

    /// <summary>
    /// Nodes depends on the exact text "words: Let's ride." in StoryFolder.Nodes: Replace returns
    /// its input unchanged when nothing matches, and Robin's line would then stay short.
    /// </summary>
    private readonly StorySession session = new(new StoryFolder(nodes: Nodes));
    private readonly DrawListBuilder builder = new();
    private readonly FrameDamage damage = new();
    private DrawList last = new(), now = new();

    /// <summary>
    /// Builds once, so that the first build inside a test has a real frame to compare with, not an
    /// empty list.
    /// </summary>
    public StoryFrameTests() => Build();

    [Fact]
    public void TheTextBoxIsDrawnOverThePortraitItsHatOverThePortraitAndThePortraitOverTheBackground()
    {
        RestOnRobinsLine();

        var (background, portrait, hat) = (IndexOf("camp"), IndexOf("robin"), IndexOf("hat"));
        var frame = IndexOf(session.Layout.TextBox.BoxImages[0].DrawnSprite!.Texture);
        var firstGlyph = IndexOf(item => item.Kind == DrawKind.Glyph);

        // IndexOf gives -1 for something not drawn. Checking that background is at least 0 is
        // enough, as each later index must be greater than the one before.
        Assert.True(background >= 0 && background < portrait && portrait < hat && hat < frame && frame < firstGlyph,
            $"background {background}, portrait {portrait}, hat {hat}, text box {frame}, first glyph {firstGlyph}");
    }

    [Fact]
    public void AMaskOnThePortraitIsStampedIntoItsGroupsLayerJustBeforeItsSprites()
    {
        RestOnRobinsLine();
        var mask = Everything<SpriteMask>().First(each => each.Owner.GetComponentInParent<SortingGroup>() is not null);
        mask.Sprite = Sprite("hat");
        mask.Enabled = true;

        // Builds without running a frame, so the list differs only by the mask just switched on.
        Build();

        var portrait = IndexOf("robin");
        var items = now.Items;
        // Clearing the mask, stamping it and drawing the portrait must be neighbours in the list,
        // at portrait - 2, portrait - 1 and portrait.
        Assert.Equal(DrawKind.ClearMask, items[portrait - 2].Kind);
        Assert.Equal(DrawKind.Mask, items[portrait - 1].Kind);
        Assert.Equal(1, items[portrait - 1].Layer);
        Assert.True(IndexOf("camp") < portrait - 2);
    }

    [Fact]
    public void TheFadeCoversTheStageWithTheModalImageAndChangesAllOfThePicture()
    {
        var modal = session.Layout.ModalImage;
        session.Runner.Until(() => modal.Owner.ActiveInHierarchy && modal.DrawColor.A is > 0.2f and < 0.8f, what: "the fade under way");
        // This build may compare with a much older frame. The Step after it makes last and now two
        // neighbouring frames of the fade.
        Build();
        Step();

        // The low byte of Rgba is taken as the alpha, so 1 to 254 means partly transparent. The
        // quad must also have no texture and span the whole picture.
        var cover = IndexOf(item => item.Kind == DrawKind.Quad && item.Corners == QuadCorners.Rect(0, 0, Width, Height) && item.Texture is null
            && (byte)item.Rgba is > 0 and < 255);
        Assert.True(cover > IndexOf("camp"), $"the fade at {cover}");
        Assert.Equal(cover, BlackCover.Find(now)?.Index);
        Assert.True(damage.Full);
    }

    [Fact]
    public void AStillFrameGivesAnEqualListAndDrawsNothing()
    {
        RestOnRobinsLine();
        // Taken once everything is at rest, so a single frame drawn during the Step would show as
        // a higher count.
        var drawn = session.Runner.Headless.Renderer.FramesDrawn;

        Step();

        Assert.True(now.SameAs(last));
        Assert.True(damage.None);
        Assert.Equal(drawn, session.Runner.Headless.Renderer.FramesDrawn);
    }

    [Fact]
    public void ATypewriterStepChangesOnlyAFewLettersOfTheTextBox()
    {
        ClickOnTo("Rest 2");
        var words = session.Layout.Words;
        // Waits, for 120 frames at most, until no changed box touches the portrait. Her slide
        // would otherwise be mixed with the changes of the letters.
        for (var frame = 0; frame < 120 && (damage.Boxes.Any(changed => !changed.Intersect(Reach("robin")).IsEmpty) || damage.Full); frame++)
            Step();
        var box = Pixels(words.RectTransform);
        var steps = 0;
        for (var frame = 0; frame < 30 && session.Revealing; frame++)
        {
            var shown = words.MaxVisibleCharacters;
            Step();
            // A frame that reveals no new letter proves nothing here and is passed over.
            if (words.MaxVisibleCharacters == shown)
                continue;
            steps++;
            Assert.False(damage.Full);
            Assert.NotEmpty(damage.Boxes);
            // One hundredth of the picture is 20,736 pixels, the limit for each changed box.
            Assert.All(damage.Boxes, changed => Assert.True(changed.Area < 0.01 * Width * Height && Near(changed, box),
                $"{changed} for the letters of {box}"));
        }
        // Without this the test would pass even if no letter had appeared and nothing had been
        // checked.
        Assert.True(steps > 0);
    }

    [Fact]
    public void APortraitSlidingInChangesWhereItWasAndWhereItIsNotAllThePicture()
    {
        ClickOnTo("Rest 2");
        var moves = 0;
        for (var frame = 0; frame < 60 && moves < 5; frame++)
        {
            var was = Reach("robin");
            Step();
            var at = Reach("robin");
            // Skips frames in which the portrait stood still or, in the frame before, was not yet
            // drawn: Reach gives an empty box then.
            if (was == at || was.IsEmpty)
                continue;
            moves++;
            Assert.False(damage.Full);
            // An intersection equal to a box means that box lies wholly inside, so one changed box
            // must hold both the old and the new place.
            Assert.Contains(damage.Boxes, changed => changed.Intersect(at) == at && changed.Intersect(was) == was);
        }
        Assert.True(moves > 0);
    }

    [Fact]
    public void PointingAtAChoiceLightsOnlyItsButton()
    {
        RestOnRobinsLine();
        var button = session.Layout.ChoicePanel.Children.First(child => !child.IsDestroyed).GetComponent<RectTransform>()!;
        var center = button.WindowRect!.Value.Center;

        session.Runner.Input.MovePointer(center.X, center.Y);
        Step();
        var lit = 0;
        // The highlight may start some frames after the pointer moves, so this waits for the first
        // change. The loop below then follows it until a frame changes nothing.
        for (var frame = 0; frame < 30 && damage.None; frame++)
            Step();
        while (!damage.None && lit < 30)
        {
            lit++;
            Assert.False(damage.Full);
            Assert.All(damage.Boxes, changed => Assert.True(Near(changed, Pixels(button)), $"{changed} for the button at {Pixels(button)}"));
            Step();
        }
        Assert.True(lit > 0);
    }

    /// <summary>Plays to Robin's line with its choice on offer, her portrait in place and the pointer on the stage.</summary>
    private void RestOnRobinsLine()
    {
        ClickOnTo("Rest 2");
        session.Runner.Until(() => session.Choices.Length > 0, what: "the choice");
        session.Runner.Seconds(2f);
        // The last build came before the wait, so the lists are brought up to date first. Only
        // after the Step does damage compare two neighbouring frames.
        Build();
        Step();
    }

    /// <summary>Clicks through the lines, a click every half second, until <paramref name="node"/> is shown, and builds
    /// its first frame.</summary>
    private void ClickOnTo(string node)
    {
        // The inner loop stops on the very frame the node appears, so callers catch its text and
        // portrait still in motion. After 20 clicks it gives up and the assertion names the node
        // reached.
        for (var click = 0; click < 20 && session.Current != node; click++)
        {
            session.Click();
            for (var frame = 0; frame < 30 && session.Current != node; frame++)
                session.Runner.Frames();
        }
        Assert.Equal(node, session.Current);
        Build();
    }

    private void Step()
    {
        session.Runner.Frames();
        Build();
    }

    private void Build()
    {
        (last, now) = (now, last);
        builder.Build(session.Runner.Scene, Width, Height, now);
        damage.Compare(last, now);
    }

    private int IndexOf(string texture) => IndexOf(item => item.Texture?.Name == texture);

    private int IndexOf(Texture texture) => IndexOf(item => ReferenceEquals(item.Texture, texture));

    private int IndexOf(Func<DrawItem, bool> wanted)
    {
        var items = now.Items;
        for (var index = 0; index < items.Length; index++)
        {
            if (wanted(items[index]))
                return index;
        }
        return -1;
    }

    /// <summary>
    /// An item that is not in the list gives the default, empty box, which callers must test for.
    /// </summary>
    private PixelBox Reach(string texture) => IndexOf(texture) is var index and >= 0 ? now.Items[index].Reach : default;

    private Sprite Sprite(string name) => Everything<SpriteRenderer>().First(each => each.Sprite?.Name == name).Sprite!;

    private IEnumerable<T> Everything<T>() where T : class
    {
        // Walks the scene with a stack, so the last root and the last child come out first. A
        // First over the result follows this order, not that of the hierarchy.
        var stack = new Stack<SceneObject>(session.Runner.Scene.RootObjects);
        while (stack.TryPop(out var node))
        {
            foreach (var component in node.GetComponents<T>())
                yield return component;
            foreach (var child in node.Children)
                stack.Push(child);
        }
    }

    /// <summary>A widget's rectangle in pixels of the picture (canvas points are window pixels at 1920 x 1080).</summary>
    private static PixelBox Pixels(RectTransform rect)
    {
        var window = rect.WindowRect!.Value;
        // Window Y runs up from the bottom and picture Y down from the top. A widget at Y 100 with
        // height 200 gets its top at 1080 - 100 - 200 = 780.
        return PixelBox.Rounded(window.X, Height - window.Y - window.Height, window.Width, window.Height);
    }

    /// <summary>Whether a rectangle stays within a widget's, give or take a letter's reach past its edges.</summary>
    private static bool Near(PixelBox changed, PixelBox widget)
    {
        const int Slack = 80;
        return changed.X >= widget.X - Slack && changed.Y >= widget.Y - Slack && changed.Right <= widget.Right + Slack
            && changed.Bottom <= widget.Bottom + Slack;
    }

    public void Dispose() => session.Dispose();
}
