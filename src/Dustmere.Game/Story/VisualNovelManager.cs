using Dustmere.Engine;

namespace Dustmere.Game.Story;

/// <summary>The story driver: walks the graph of dialogue nodes, shows each line through the typewriter, and
/// advances on the player's signal, a forced advance or the auto-forward timer.</summary>
public sealed partial class VisualNovelManager : Component
{
    /// <summary>The player-name token, replaced by the player's name in words and speaker names.</summary>
    public const string PLAYER_TOKEN = "$Player";

    private const string DefaultPlayerName = "You";

    private List<string> choicesList = new();
    private string playerName = DefaultPlayerName;

    /// <summary>The single driver, or none before it is created.</summary>
    public static VisualNovelManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && !ReferenceEquals(Instance, this))
        {
            LiveScene.Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary><paramref name="originalString"/> with every "$Player" replaced by the player's name.</summary>
    public string SubstitutePlayerToken(string originalString) =>
        originalString.Replace(PLAYER_TOKEN, playerName, StringComparison.Ordinal);

    /// <summary>Sets the player's name, unchecked.</summary>
    public void SetPlayerName(string newName) => playerName = newName;
}
