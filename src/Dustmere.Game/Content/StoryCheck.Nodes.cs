/*
 * Checks a single story node: its names, its references to other records, its choices, its
 * speakers and its template lists. CheckNode drives the rest and passes down a field path such as
 * "speakers[0]", so that a report points at the exact place. Faults are reported and never thrown,
 * so later checks must cope with values already found bad. Beyond plain references, it guards the
 * naming rule by which saves find their branch: the first word of an asset name.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Localisation;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    private void CheckNode(string file, NodeEntry node)
    {
        var name = node.Asset;
        if (name is not null && !HasBranchWord(name))
            Report(file, node.Line, name, "asset", "an asset name begins with a word and a space, as in 'Intro 1': saves find their branch by that word");
        // The title falls back to the asset name just as StoryBuilder does, and the report names
        // whichever field supplied it. The part before the first space must equal a section name
        // exactly: 'Intro 1' is tested as 'Intro'.
        var title = node.Title ?? name;
        if (title is not null && !DialogueParser.dialogueSectionNames.Contains(title.Split(' ')[0], StringComparer.Ordinal))
            Report(file, node.Line, name, node.Title is null ? "asset" : "title",
                $"the title '{title}' begins with no section name, so translations cannot be filed under it");
        SpriteReference(file, node.Line, name, "bgSprite", node.BgSprite);
        ClipReference(file, node.Line, name, "bgMusic", node.BgMusic);
        NodeReference(file, node.Line, name, "nextDialogue", node.NextDialogue);
        if (node.CustomTransition is not null && !transitions.Contains(node.CustomTransition))
            Report(file, node.Line, name, "customTransition", $"no transition is named '{node.CustomTransition}' in {StoryDocument.TransitionsFile}");
        for (var i = 0; i < node.AlternateDialogues.Count; i++)
        {
            var alternative = node.AlternateDialogues[i];
            NodeReference(file, alternative.Line, name, $"alternateDialogues[{i}].nextDialogue", alternative.NextDialogue);
            if (alternative.MatchChoiceKeys.Count == 0)
                Report(file, alternative.Line, name, $"alternateDialogues[{i}].matchChoiceKeys", "an alternative without match keys is never taken");
        }
        for (var i = 0; i < node.ChoiceList.Count; i++)
        {
            var choice = node.ChoiceList[i];
            if (string.IsNullOrWhiteSpace(choice.NextChoice))
                Report(file, choice.Line, name, $"choiceList[{i}].nextChoice", "the choice leads to no node: once clicked, the story would stop there");
            else
                NodeReference(file, choice.Line, name, $"choiceList[{i}].nextChoice", choice.NextChoice);
        }
        CheckBranchWords(file, node);
        for (var i = 0; i < node.Speakers.Count; i++)
            CheckSpeaker(file, name, $"speakers[{i}]", node.Speakers[i]);
        CheckTemplateList(file, node, "createAtStart", node.CreateAtStart);
        CheckTemplateList(file, node, "createAtEnd", node.CreateAtEnd);
        CheckTemplateList(file, node, "destroyAtStart", node.DestroyAtStart);
        CheckTemplateList(file, node, "destroyAtEnd", node.DestroyAtEnd);
    }

    /// <summary>
    /// The space must come after at least one character: 'Intro 1' gives index 5 and passes,
    /// 'Intro' gives -1 and ' Intro' gives 0, and both fail.
    /// </summary>
    private static bool HasBranchWord(string assetName) => assetName.IndexOf(' ') > 0;

    /// <summary>A restored save follows, at each node with choices, the choice whose node begins with the saved
    /// node's first word; two choices into different nodes of one word would send it down the wrong branch.</summary>
    private void CheckBranchWords(string file, NodeEntry node)
    {
        // Holds, for each first word, the first choice that used it; later choices are compared
        // with that one.
        var seen = new Dictionary<string, (int Index, string Target)>(StringComparer.Ordinal);
        for (var i = 0; i < node.ChoiceList.Count; i++)
        {
            var target = node.ChoiceList[i].NextChoice;
            // Skipped because the slice below needs a space in the name; a missing target is
            // reported by CheckNode.
            if (target is null || !HasBranchWord(target))
                continue;
            var word = target[..target.IndexOf(' ')];
            // TryAdd fails when the word is already known, which is a fault only if the targets
            // differ. With choices to 'Left 1', 'Left 1' and 'Left 2', the second passes and the
            // third is reported against choice 0.
            if (!seen.TryAdd(word, (i, target)) && seen[word].Target != target)
                Report(file, node.ChoiceList[i].Line, node.Asset, $"choiceList[{i}].nextChoice",
                    $"'{target}' begins with '{word}' like '{seen[word].Target}' of choice {seen[word].Index}: a restored save could not tell the branches apart");
        }
    }

    private void CheckSpeaker(string file, string? node, string field, SpeakerEntry speaker)
    {
        if (string.IsNullOrWhiteSpace(speaker.Name))
            Report(file, speaker.Line, node, field + ".name", "the speaker has no name");
        SpriteReference(file, speaker.Line, node, field + ".speakerSprite", speaker.SpeakerSprite);
        Side(file, speaker.Line, node, field + ".speakerFacing", speaker.SpeakerFacing);
        Side(file, speaker.Line, node, field + ".speakerSide", speaker.SpeakerSide);
        DecalLibraryReference(file, speaker.Line, node, field + ".applyDecalLibrary", speaker.ApplyDecalLibrary);
        DecalLibraryReference(file, speaker.Line, node, field + ".undoDecalLibrary", speaker.UndoDecalLibrary);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers written as text, so "0" would pass without the int test.
    /// Case counts too: "left" is refused.
    /// </summary>
    private void Side(string file, int line, string? node, string field, string value)
    {
        if (!Enum.TryParse<SPEAKER_SIDE>(value, ignoreCase: false, out _) || int.TryParse(value, out _))
            Report(file, line, node, field, $"'{value}' is not a side; write LEFT or RIGHT");
    }

    /// <summary>
    /// The names are plain strings with no line of their own, so a fault is reported at the node's
    /// line with the index in the field path.
    /// </summary>
    private void CheckTemplateList(string file, NodeEntry node, string field, List<string> names)
    {
        for (var i = 0; i < names.Count; i++)
            if (!templates.Contains(names[i]))
                Report(file, node.Line, node.Asset, $"{field}[{i}]", $"no template is named '{names[i]}' in {StoryDocument.TemplatesFile}");
    }
}
