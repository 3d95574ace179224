/*
 * Builds a throwaway game data folder under the system's temporary folder for tests to run the
 * authoring tools on. The constructor picks the folder, writes the story, manifest and
 * translation, then copies settings and pictures from the shipped game data. Tests can add files
 * through Write before they run a tool, and disposal deletes the whole folder.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Tools.Tests.Authoring;

/// <summary>A small game data folder for the authors' tools: a story of eight nodes with a cycle, a choice that sets
/// a key, an alternative that reads it, a loop that never ends and a node nothing leads to, and one translation.</summary>
internal sealed class FixtureGame : IDisposable
{
    /// <summary>
    /// Rest 2, Quiet 1 and Rest 1 form the cycle that can still be left; Rest 5 and Rest 6 lead
    /// only to each other. Rest 3 goes to Rest 5 when rode is set, else to Rest 4. Tests expect
    /// exact line numbers, paths and ends from this text, so an edit here changes their results.
    /// </summary>
    public const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          bgSprite: camp
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: Robin
          words: Let's ride, $Player.
          choiceList:
            - name: Ride on.
              setChoiceKeys: [rode]
              nextChoice: Rest 3
            - name: Stay.
              nextChoice: Quiet 1
        - asset: Rest 3
          words: <i>Onward.</i>
          alternateDialogues:
            - matchChoiceKeys: [rode]
              nextDialogue: Rest 5
          nextDialogue: Rest 4
        - asset: Rest 4
          words: The end of the trail.
        - asset: Rest 5
          words: Round the butte.
          setVisitedKeys: [lost]
          nextDialogue: Rest 6
        - asset: Rest 6
          words: And round again.
          nextDialogue: Rest 5
        - asset: Rest 7
          words: Nobody comes here.
        - asset: Quiet 1
          words: The stars come out.
          nextDialogue: Rest 1
        """;

    /// <summary>
    /// Rest 9 and Howdy match no asset in Nodes, and the last entry, Rest 3, has no Translated
    /// line.
    /// </summary>
    public const string Spanish = """
        # DUSTMERE TRANSLATION FILE
        	Original: Language name in English
        	Translated: Spanish
        	Original: Language name in language
        	Translated: Español
        	Original: Rest 1
        	Translated: El fuego se apagó.
        	Original: Rest 2
        	Translated: Vámonos.
        	Original: Rest 9
        	Translated: Nunca.
        	Original: Howdy
        	Translated: Buenas
        	Original: Rest 3

        """;

    public FixtureGame(string nodes = Nodes, string spanish = Spanish)
    {
        // Set before anything is written, because PathOf resolves against Root; the new GUID keeps
        // tests that run side by side in separate folders.
        Root = Path.Combine(Path.GetTempPath(), "dustmere-tests", Guid.NewGuid().ToString("N"));
        Write("story/story.yaml", "startDialogue: Rest 1\nsectionStarters: [Rest 1]\n");
        Write("story/nodes/camp.yaml", nodes);
        Write("manifest.txt", "spanish.txt|Spanish|Español\n");
        Write("Translations/spanish.txt", spanish);
        var shipped = RepositoryFolders.GameData();
        // Copied under the name camp to match the bgSprite of Rest 1.
        Copy(Path.Combine(shipped, "sprites/backgrounds/trail_dawn.jpg"), "sprites/backgrounds/camp.jpg");
        Copy(Path.Combine(shipped, "settings.yaml"), "settings.yaml");
        foreach (var piece in Directory.EnumerateFiles(Path.Combine(shipped, "sprites/ui")))
            Copy(piece, "sprites/ui/" + Path.GetFileName(piece));
    }

    /// <summary>The game data folder.</summary>
    public string Root { get; }

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public void Write(string relativePath, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relativePath))!);
        File.WriteAllText(PathOf(relativePath), text);
    }

    /// <summary>
    /// Throws if the target file already exists, unlike Write, which replaces it.
    /// </summary>
    private void Copy(string from, string relativePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relativePath))!);
        File.Copy(from, PathOf(relativePath));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
