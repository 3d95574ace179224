namespace Dustmere.Game.Content.Files;

/// <summary>The card game, which takes no authored values: its table is laid out by its builder.</summary>
public sealed class BlackjackEntry : TemplateEntry;
