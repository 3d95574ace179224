namespace Dustmere.Game.Content.Files;

/// <summary>The ending: the nodes it follows, the figures' pictures and the credits.</summary>
public sealed class EndingEntry : TemplateEntry
{
    public EndingDialogues Dialogues { get; set; } = new();
    public EndingSprites Sprites { get; set; } = new();
    public EndingTexts Texts { get; set; } = new();

    public override IEnumerable<string?> Nodes() =>
        [Dialogues.JosephStandDialogue, Dialogues.JosephSitDialogue, Dialogues.EndDialogue, Dialogues.PostGameDialogue];
}

/// <summary>The nodes from which the figures stand and sit, the last line, after which the credits roll, and the
/// post-game.</summary>
public sealed class EndingDialogues : YamlEntry
{
    public string? JosephStandDialogue { get; set; }
    public string? JosephSitDialogue { get; set; }
    public string? EndDialogue { get; set; }
    public string? PostGameDialogue { get; set; }
}

/// <summary>The figures' pictures on the ridge.</summary>
public sealed class EndingSprites : YamlEntry
{
    public string? JosephStand { get; set; }
    public string? JosephSit { get; set; }
    public string? RobinSit { get; set; }
}

/// <summary>The credits, and the translators' credits shown within the English ones.</summary>
public sealed class EndingTexts : YamlEntry
{
    public string? CreditsText { get; set; }
    public string? TranslatorCredits { get; set; }
}
