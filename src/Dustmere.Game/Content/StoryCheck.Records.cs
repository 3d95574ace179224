/*
 * Checks the transitions with their two fades, and holds the colour and curve tests that
 * CheckOverlay also uses. They keep StoryBuilder from failing, as it reads channels by index and
 * parses curve names without a test.
 */
using Dustmere.Engine.Tweens;
using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    private void CheckTransitions()
    {
        const string file = StoryDocument.TransitionsFile;
        foreach (var transition in document.Transitions)
        {
            var name = transition.Asset;
            if (string.IsNullOrWhiteSpace(name))
                Report(file, transition.Line, null, "asset", "the transition has no asset name");
            CheckFade(file, name, "fadeIn", transition.FadeIn);
            CheckFade(file, name, "fadeOut", transition.FadeOut);
            if (transition.Delay < 0f)
                Report(file, transition.Line, name, "delay", "a delay cannot be negative");
        }
    }

    /// <summary>
    /// A time of zero is allowed; only negative values are reported.
    /// </summary>
    private void CheckFade(string file, string? name, string field, FadeEntry fade)
    {
        Colour(file, fade.Line, name, field + ".fadeColour", fade.FadeColour);
        Curve(file, fade.Line, name, field + ".tweenType", fade.TweenType);
        if (fade.FadeTime < 0f)
            Report(file, fade.Line, name, field + ".fadeTime", "a fade cannot take negative time");
    }

    /// <summary>
    /// Exactly four channels are needed, with 0 and 1 themselves allowed: 0, 0, 0, 1 passes, while
    /// three numbers or a channel of 255 is reported.
    /// </summary>
    private void Colour(string file, int line, string? name, string field, List<float> channels)
    {
        if (channels.Count != 4 || channels.Any(c => c is < 0f or > 1f))
            Report(file, line, name, field, "a colour is four numbers from 0 to 1: red, green, blue, alpha");
    }

    /// <summary>
    /// Compares with the list of names instead of parsing, because parsing would also accept a
    /// number as text. No curve at all is valid and gives the default one.
    /// </summary>
    private void Curve(string file, int line, string? name, string field, string? curve)
    {
        if (curve is not null && !Enum.GetNames<Ease>().Contains(curve, StringComparer.Ordinal))
            Report(file, line, name, field, $"'{curve}' is not an easing curve; the curves are {string.Join(", ", Enum.GetNames<Ease>())}");
    }
}
