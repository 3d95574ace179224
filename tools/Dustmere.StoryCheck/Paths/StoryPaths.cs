using System.Collections.Immutable;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.StoryCheck.Paths;

/// <summary>Every distinct way through the story as a player meets it: the lines in order, each choice offered and
/// the one taken, the card game's two outcomes, the store's things looked at, the credits and the door's hidden
/// scene; alternatives are resolved by the keys set so far on that way.</summary>
/// <remarks>A way ends where the story ends, or where it comes back to a node in the same state as before (a loop
/// a player could go round for ever). The walk stops after <paramref name="limit"/> ways.</remarks>
public sealed class StoryPaths
{
    private readonly Dictionary<string, NodeEntry> nodes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TemplateEntry> templates = new(StringComparer.Ordinal);
    private readonly int limit;

    private StoryPaths(StoryDocument document, int limit)
    {
        foreach (var (_, node) in document.Nodes)
            if (node.Asset is { } name)
                nodes.TryAdd(name, node);
        foreach (var template in document.Templates)
            if (template.Name is { } name)
                templates.TryAdd(name, template);
        this.limit = limit;
    }

    /// <summary>The ways found, in the order of the choices' lists.</summary>
    public List<IReadOnlyList<PathStep>> Ways { get; } = new();

    /// <summary>Whether the walk stopped at its limit with ways left unwalked.</summary>
    public bool Cut { get; private set; }

    /// <summary>The ways through a story document.</summary>
    public static StoryPaths Of(StoryDocument document, int limit = 50000)
    {
        var paths = new StoryPaths(document, limit);
        paths.Walk(document.Driver.StartDialogue, Way.Start, []);
        return paths;
    }

    /// <summary>Follows one way from <paramref name="at"/> until it ends or branches; a branch walks each of its ways
    /// on a copy of the steps so far.</summary>
    private void Walk(string? at, Way way, List<PathStep> steps)
    {
        while (true)
        {
            if (Ways.Count >= limit)
            {
                Cut = true;
                return;
            }
            if (at is null)
            {
                if (way.Pending.IsEmpty)
                {
                    Ways.Add(steps);
                    return;
                }
                way = way with { Pending = way.Pending.Pop(out var resume) };
                if (resume.Note is { } note)
                    steps.Add(new NoteStep(note));
                at = resume.Node ?? NextOf(nodes[resume.NextOf!], way.Keys);
                continue;
            }
            // A name that leads nowhere is the story check's to report.
            if (!nodes.TryGetValue(at, out var node))
            {
                Ways.Add(steps);
                return;
            }
            if (way.Ending is { CreditsSeen: true } ending && node.BgSprite is { } background && background != ending.Background)
                way = way.Reset();
            way = way.WithKeys(node.SetVisitedKeys);
            var signature = way.Signature(at);
            if (way.Seen.Contains(signature))
            {
                steps.Add(new NoteStep($"The story comes back to '{at}' as it was before."));
                Ways.Add(steps);
                return;
            }
            way = way with { Seen = way.Seen.Add(signature) };
            steps.Add(new LineStep(node, way.NameGiven));

            string? played = null;
            var cardGame = false;
            foreach (var template in node.CreateAtStart.Concat(node.CreateAtEnd).Select(templates.GetValueOrDefault).OfType<TemplateEntry>())
            {
                switch (template)
                {
                    case NameInputEntry:
                        steps.Add(new NoteStep("You give your name."));
                        way = way with { NameGiven = true };
                        break;
                    case BlackjackEntry:
                        cardGame = true;
                        break;
                    case EndingEntry scene:
                        way = way with { Ending = new Ending(scene.Dialogues.EndDialogue, scene.Dialogues.PostGameDialogue, node.BgSprite, false) };
                        break;
                    case DoorEntry { Dialogues.EggStartDialogue: { } eggStart } door:
                        // After the hidden scene's last line the story is back on this line, and goes on from it.
                        way = way with
                        {
                            Pending = way.Pending.Push(new Resume(null, node.Asset, "You are back at the door.")),
                            SceneEnd = door.Dialogues.EggEndDialogue,
                        };
                        steps.Add(new NoteStep("You knock three times, quickly."));
                        played = eggStart;
                        break;
                    case PointNClickEntry explore:
                        // The player looks at each thing in the order Tab reaches them, then leaves.
                        var pending = way.Pending;
                        if (explore.Dialogues.LeaveDialogue is { } leave)
                            pending = pending.Push(new Resume(leave, null, "You leave."));
                        foreach (var thing in Enumerable.Reverse(explore.ClickObjects))
                            if (thing.ClickDialogue is { } target)
                                pending = pending.Push(new Resume(target, null, $"You look at the {thing.ObjectName?.ToLowerInvariant()}."));
                        way = way with { Pending = pending };
                        played = "";
                        break;
                }
            }

            if (at == way.Ending?.End)
            {
                steps.Add(new NoteStep("The credits roll."));
                way = way.WithKeys([TheEnd.CreditsSeenKey]) with { Ending = way.Ending with { CreditsSeen = true } };
                at = way.Ending.PostGame;
                continue;
            }
            if (at == way.SceneEnd)
            {
                way = way with { SceneEnd = null };
                at = null;
                continue;
            }
            var offered = Enumerable.Range(0, node.ChoiceList.Count).Where(i => !Holds(node.ChoiceList[i].MatchChoiceKeys, way.Keys)).ToList();
            if (offered.Count > 0)
            {
                foreach (var taken in offered)
                {
                    var choice = node.ChoiceList[taken];
                    Walk(choice.NextChoice, way.WithKeys(choice.SetChoiceKeys), [.. steps, new ChoiceStep(node, offered, taken)]);
                }
                return;
            }
            if (cardGame)
            {
                foreach (var (key, note) in new[] { (BlackjackMinigame.PlayerWonKey, "You win at cards."), (BlackjackMinigame.DealerWonKey, "Joseph wins at cards.") })
                {
                    var after = way.WithKeys([key]);
                    Walk(NextOf(node, after.Keys), after, [.. steps, new NoteStep(note, key)]);
                }
                return;
            }
            at = played is null ? NextOf(node, way.Keys) : played.Length > 0 ? played : null;
        }
    }

    /// <summary>The node that follows a line: the first alternative whose keys all hold, else the next node.</summary>
    private static string? NextOf(NodeEntry node, ImmutableHashSet<string> keys) =>
        node.AlternateDialogues.FirstOrDefault(a => Holds(a.MatchChoiceKeys, keys)) is { } alternative
            ? alternative.NextDialogue
            : node.NextDialogue;

    /// <summary>Whether match keys hold: there are some, and each is present (or, with "!", absent).</summary>
    public static bool Holds(IReadOnlyList<string> matchKeys, IReadOnlySet<string> keys) =>
        matchKeys.Count > 0 && matchKeys.All(key => key.StartsWith('!') ? !keys.Contains(key[1..]) : keys.Contains(key));

    /// <summary>Where the story goes when a chain of lines ends: a node, or on from a node's line.</summary>
    private sealed record Resume(string? Node, string? NextOf, string? Note);

    /// <summary>The ending under way: its last line, its post-game, its picture and whether the credits have rolled.</summary>
    private sealed record Ending(string? End, string? PostGame, string? Background, bool CreditsSeen);

    /// <summary>The state a way carries: the keys, whether the player has given a name, where to go when a chain ends,
    /// the ending, the line that closes a scene, and the states already passed through.</summary>
    private sealed record Way(
        ImmutableHashSet<string> Keys, bool NameGiven, ImmutableStack<Resume> Pending, Ending? Ending, string? SceneEnd,
        ImmutableHashSet<string> Seen)
    {
        public static readonly Way Start = new(
            ImmutableHashSet.Create<string>(StringComparer.Ordinal), false, ImmutableStack<Resume>.Empty, null, null,
            ImmutableHashSet.Create<string>(StringComparer.Ordinal));

        public Way WithKeys(IEnumerable<string> keys) => this with { Keys = Keys.Union(keys) };

        /// <summary>Leaving the ending's picture after the credits forgets the keys and the player's name.</summary>
        public Way Reset() => this with { Keys = Keys.Clear(), NameGiven = false, Ending = null };

        public string Signature(string node) =>
            $"{node}|{string.Join(",", Keys.Order(StringComparer.Ordinal))}|{NameGiven}|{Pending.Count()}|{Ending?.CreditsSeen}";
    }
}
