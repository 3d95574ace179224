/*
 * Checks the timing of the cover, the background swap and the text box when a node changes the
 * background. Start opens a story of four nodes with two custom transitions, and the tests step
 * the clock to just before and just after each moment that matters. Background and the modal
 * image's colour tell how far a transition has come, while TextBoxShown and IsTransitioning tell
 * whether it is over. Each wait adds to the ones before it, so changing one shifts the later
 * checks.
 */
using Dustmere.Engine;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class TransitionTests
{
    /// <summary>Rest 1 plays on the authored stage; Rest 2 moves to town through the default fades, Rest 3 back
    /// to camp through a quick custom one and asks to skip the next transition, so Rest 4 cuts to town at once.</summary>
    private const string Nodes = """
        - asset: Rest 1
          words: Dusk.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Town.
          bgSprite: town
          nextDialogue: Rest 3
        - asset: Rest 3
          words: Back at camp.
          bgSprite: camp
          customTransition: Quick
          ignoreNextTransition: true
          nextDialogue: Rest 4
        - asset: Rest 4
          words: Town again, at once.
          bgSprite: town
          customTransition: Veil
        """;

    /// <summary>
    /// Quick lasts 2 s in all: 0.5 in, 1 covered, 0.5 out. Veil sets no delay and goes only to half
    /// alpha, in white.
    /// </summary>
    private const string Transitions = """
        - asset: Quick
          fadeIn: { fadeColour: [0, 0, 0, 1], fadeAlpha: 1, fadeTime: 0.5, tweenType: Linear }
          delay: 1
          fadeOut: { fadeColour: [0, 0, 0, 1], fadeAlpha: 0, fadeTime: 0.5, tweenType: Linear }
        - asset: Veil
          fadeIn: { fadeColour: [1, 1, 1, 1], fadeAlpha: 0.5, fadeTime: 1, tweenType: Linear }
          fadeOut: { fadeColour: [1, 1, 1, 1], fadeAlpha: 0, fadeTime: 1, tweenType: Linear }
        """;

    private static StorySession Start() => new(new StoryFolder(nodes: Nodes, transitions: Transitions));

    /// <summary>
    /// Null means that no sprite is set, as on the authored stage before the first swap.
    /// </summary>
    private static string? Background(StorySession session) => session.Layout.Background.sprite?.Name;

    [Fact]
    public void The_default_fades_hide_the_text_box_for_four_seconds_and_swap_the_background_at_one_and_a_half()
    {
        using var session = Start();
        session.Next();
        Assert.Equal("Rest 2", session.Current);
        Assert.False(session.TextBoxShown);
        Assert.True(session.Layout.Driver.IsTransitioning);

        // Stops at 1.45 s, when the cover is nearly full and the old stage must still stand; 0.1 s
        // later, past 1.5 s, town must be there.
        session.Runner.Seconds(1.45f);
        Assert.Null(Background(session));
        Assert.InRange(session.Layout.ModalImage.Color.A, 0.9f, 1f);
        session.Runner.Seconds(0.1f);
        Assert.Equal("town", Background(session));

        // A click during the transition must have no effect: at 3.85 s the text box is still
        // hidden, and at 4.05 s the line has only begun to reveal instead of being completed.
        session.Click();
        session.Runner.Seconds(2.3f);
        Assert.False(session.TextBoxShown);
        Assert.True(session.Layout.Driver.IsTransitioning);
        session.Runner.Seconds(0.2f);
        Assert.True(session.TextBoxShown);
        Assert.False(session.Layout.Driver.IsTransitioning);
        Assert.True(session.Revealing);
        Assert.Equal(0f, session.Layout.ModalImage.Color.A, 3);
    }

    [Fact]
    public void A_custom_transition_covers_for_its_delay_and_shows_the_line_when_its_fade_out_ends()
    {
        using var session = Start();
        session.Next();
        // Lets the default fades of Rest 2 run out, as they take 4 s.
        session.Runner.Seconds(4.1f);
        // The click must land after Town.'s reveal, so that it is the click that starts the transition.
        session.Runner.Until(() => !session.Revealing);
        session.Next();
        Assert.Equal("Rest 3", session.Current);

        // Just past the 0.5 s fade in, so the cover is full and the background already swapped.
        session.Runner.Seconds(0.52f);
        Assert.Equal("camp", Background(session));
        Assert.Equal(1f, session.Layout.ModalImage.Color.A, 2);
        // Now at 1.47 s, just inside the delay that ends at 1.5 s, so the cover must not have
        // begun to fade.
        session.Runner.Seconds(0.95f);
        Assert.Equal(1f, session.Layout.ModalImage.Color.A, 2);
        Assert.False(session.TextBoxShown);
        session.Runner.Seconds(0.5f);
        Assert.True(session.TextBoxShown);
        Assert.Equal("Back at camp.", session.Words);
    }

    [Fact]
    public void After_a_node_that_skips_the_next_transition_the_stage_changes_at_once()
    {
        using var session = Start();
        session.Next();
        session.Runner.Seconds(4.1f);
        session.Next();
        // Longer than the 2 s of Quick, so Rest 3 is settled before the advance under test. That
        // advance runs no clock of its own here: Veil, which Rest 4 asks for, must be passed over.
        session.Runner.Seconds(2.1f);

        session.Next();

        Assert.Equal("Rest 4", session.Current);
        Assert.Equal("town", Background(session));
        Assert.True(session.TextBoxShown);
        Assert.True(session.Revealing);
        Assert.False(session.Layout.Driver.IsTransitioning);
    }

    [Fact]
    public void A_white_fade_to_half_alpha_veils_the_screen_rather_than_covering_it()
    {
        // Turns off the skip on Rest 3, so that nothing in the story keeps Veil from playing.
        var nodes = Nodes.Replace("ignoreNextTransition: true", "ignoreNextTransition: false");
        using var session = new StorySession(new StoryFolder(nodes: nodes, transitions: Transitions));
        // Follows three links from Rest 1 straight to Rest 4, without playing the transitions
        // between them.
        session.Layout.Driver.SetDialogue(session.Layout.Driver.CurrentDialogue!.NextDialogue!.NextDialogue!.NextDialogue!);

        // The length of Veil's fade in, so the colour is read where it peaks.
        session.Runner.Seconds(1f);

        Assert.Equal(new Color(1, 1, 1, 0.5f), session.Layout.ModalImage.Color);
    }

    [Fact]
    public void A_first_node_without_a_background_shows_its_line_uncovered()
    {
        using var session = Start();

        Assert.True(session.TextBoxShown);
        // An exact zero, with no tolerance, since no fade may have touched the image.
        Assert.Equal(0f, session.Layout.ModalImage.Color.A);
        Assert.False(session.Layout.Driver.IsTransitioning);
    }
}
