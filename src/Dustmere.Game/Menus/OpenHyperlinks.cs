using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>Makes the links of one label live: the link under the pointer is underlined, and a press of the pointer
/// on it opens its address in the system browser.</summary>
/// <remarks>Only a pointer press opens a link, never Space or Enter with the pointer resting on one (they read on),
/// and only an http, https or mailto address opens (the platform refuses others and logs it). While the pointer rests
/// on a link a click does not advance the story, so that it opens the link instead of moving the line on under it.
/// A link that a screen or prompt lies over is not there for the pointer.</remarks>
public sealed class OpenHyperlinks : Component
{
    public required TextLabel text { get; init; }

    private string currentLink = "";

    /// <summary>Removes the underline of the underlined link and forgets it.</summary>
    public void RevertLinkUnderline()
    {
        if (currentLink.Length > 0)
            SetSource(Source.Replace(Underlined(currentLink), Plain(currentLink), StringComparison.Ordinal));
        currentLink = "";
    }

    protected override void Update()
    {
        var input = LiveScene.Platform.Input;
        var index = Covered(input.PointerPosition) ? -1 : text.FindLinkAt(input.PointerPosition);
        if (index < 0)
        {
            PlayerInput.ReleasePointerAdvance(this);
            RevertLinkUnderline();
            return;
        }
        PlayerInput.HoldPointerAdvance(this);
        var link = text.GetLink(index);
        // The label's text may have been set anew under a resting pointer (the next line, a language change).
        if (link.Text != currentLink || !Source.Contains(Underlined(link.Text), StringComparison.Ordinal))
        {
            RevertLinkUnderline();
            currentLink = link.Text;
            SetSource(Source.Replace(Plain(link.Text), Underlined(link.Text), StringComparison.Ordinal));
        }
        if (input.PointerPressed)
            LiveScene.Platform.Application.OpenUrl(link.Id);
    }

    protected override void OnDisable() => PlayerInput.ReleasePointerAdvance(this);

    /// <summary>Whether what takes the pointer at this window pixel lies over the label rather than under it.</summary>
    private bool Covered(System.Numerics.Vector2 pointer) =>
        UiSystem.Of(LiveScene).Raycast(pointer, out _) is { } hit && !text.Owner.IsWithin(hit) && !hit.IsWithin(text.Owner);

    private static string Plain(string visible) => ">" + visible + "<";

    private static string Underlined(string visible) => "><u>" + visible + "</u><";

    /// <summary>The label's text as set, before any shaping for right-to-left display.</summary>
    private string Source => text is RtlTextLabel rtl ? rtl.OriginalText : text.Text;

    private void SetSource(string value) => text.Text = value;
}
