using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

public sealed partial class TheEnd
{
    /// <summary>The context key the credits are translated under.</summary>
    public const string CreditsContextKey = "Credits text";

    private const string TranslatorCreditsMark = "All our";
    private const float ScrollDelay = 6f;
    private const float ScrollMargin = 14f;
    private const float SecondsPerUnit = 0.79f;

    /// <summary>How much faster the credits run while the player holds a click or a key, once the ending has been seen.</summary>
    public const float HeldSpeedUp = 5f;

    /// <summary>Shows the credits in the current language and starts their scroll.</summary>
    private void EnableCredits()
    {
        creditsText.Owner.SetActive(true);
        UpdateTranslatedCreditsText(TranslationManager.Instance is not { IsTranslationActive: true });
        StartRoutine(WaitForCredits());
    }

    /// <remarks>Waits for the credits' layout, then scrolls the title with the credits under it up past the top of
    /// the view at a steady pace; a player who has seen the ending before may hold a click or a key to hurry them.</remarks>
    private IEnumerator WaitForCredits()
    {
        yield return WaitForEndOfFrame.Instance;
        var title = endingText.Owner;
        var height = creditsTarget?.GetComponent<RectTransform>()?.Height ?? 0f;
        var target = title.Position.Y + ScrollMargin + height;
        var from = title.LocalPosition.Y;
        // A steady climb from where the title stands to the target, over the target times 0.79 seconds.
        var speed = (target - from) / MathF.Max(target * SecondsPerUnit, 1e-3f);
        yield return new WaitForSeconds(ScrollDelay);
        while (title.LocalPosition.Y < target)
        {
            var step = speed * LiveScene.Time.DeltaTime * (secondViewing && Held ? HeldSpeedUp : 1f);
            var position = title.LocalPosition;
            title.LocalPosition = position with { Y = MathF.Min(target, position.Y + step) };
            yield return null;
        }
        ended = false;
        VisualNovelManager.Instance?.AddChoiceKey(CreditsSeenKey);
    }

    private bool Held
    {
        get
        {
            var input = LiveScene.Platform.Input;
            return input.PointerHeld || input.IsKeyHeld(Key.Space) || input.IsKeyHeld(Key.Enter);
        }
    }

    /// <summary>Shows the authored English credits with the translators' credits, or the translated credits one
    /// label a line, each aligned to the side its language reads from.</summary>
    public void UpdateTranslatedCreditsText(bool isEnglish)
    {
        var english = creditsText.OriginalText;
        creditsTarget?.SetActive(false);
        if (isEnglish)
        {
            creditsTarget = creditsText.Owner;
            creditsTarget.SetActive(true);
            var mark = english.IndexOf(TranslatorCreditsMark, StringComparison.Ordinal);
            creditsText.SetTextUnshaped(mark < 0 ? english : english.Insert(mark, translatorCredits));
            creditsText.Owner.GetComponent<ContentSizeFitter>()?.FitNow();
            return;
        }
        var holder = creditsTextHolder.Owner;
        creditsTarget = holder;
        holder.SetActive(true);
        var translations = TranslationManager.Instance;
        var translated = (translations?.TranslateText(english, CreditsContextKey) ?? english).Replace("\\n", "\n", StringComparison.Ordinal);
        var rightToLeft = translations?.IsCurrentLanguageRTL() ?? false;
        var chunks = CreditsLines.Split(translated);
        // The holder's first child is the template; line k is its child k, made when there is none yet, and the lines a
        // longer translation shown before left over are hidden.
        for (var k = 1; k <= chunks.Count; k++)
        {
            var line = k < holder.ChildCount
                ? holder.GetChild(k).GetComponent<RtlTextLabel>()!
                : LiveScene.Instantiate(creditsLineTemplate.Owner, holder).GetComponent<RtlTextLabel>()!;
            line.Text = chunks[k - 1];
            line.Owner.SetActive(true);
            line.Alignment = rightToLeft ? TextAlignment.TopRight : TextAlignment.TopLeft;
        }
        for (var k = chunks.Count + 1; k < holder.ChildCount; k++)
            holder.GetChild(k).SetActive(false);
        creditsTextHolder.RecomputeNow();
        holder.GetComponent<ContentSizeFitter>()?.FitNow();
    }
}
