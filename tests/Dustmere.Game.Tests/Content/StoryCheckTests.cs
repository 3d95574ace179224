/*
 * Tests StoryCheck.Run, which takes a game data folder and returns the faults of its story as
 * problems with file, line, node, field and message. Sound stories, shipped and small, must give
 * an empty list; the other tests write a StoryFolder with deliberate edits and compare what comes
 * back. The small story's text is therefore part of the expectations: line numbers, node names and
 * replaced fragments follow StoryFolder's constants. The last test goes through StoryGame.Start to
 * show that such a problem stops the game.
 */
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;

namespace Dustmere.Game.Tests.Content;

public sealed class StoryCheckTests
{
    [Fact]
    public void The_shipped_story_is_sound()
    {
        Assert.Empty(StoryCheck.Run(RepositoryFolders.GameData()));
    }

    [Fact]
    public void The_small_story_is_sound_and_a_cycle_is_allowed()
    {
        using var folder = new StoryFolder();
        // The small story loops: Rest 1 goes to Rest 2 through nextDialogue, and Rest 2's choice
        // leads back to Rest 1. The empty result is also the baseline for the edited stories,
        // whose problems must then come from the edit.
        Assert.Empty(StoryCheck.Run(folder.Root));
    }

    /// <summary>
    /// A replacement must leave the rest of the story sound, because the theory accepts one problem
    /// per row. Hence the chirps row includes the delay key that follows, which spares the same
    /// clip under randomSFX, and the rows that swap in Store or Ending keep the name Pause, which
    /// Rest 1's createAtStart looks up. A name can exist and still be wrong: Store("Rest 1", "Rest
    /// 2") points a click at a real node that sectionStarters does not list.
    /// </summary>
    public static TheoryData<string, string, string, string?, string?, string> DanglingReferences => new()
    {
        // file written, old text, new text, expected node, expected field, expected text in the message
        { "nodes", "nextDialogue: Rest 2", "nextDialogue: Rest 3", "Rest 1", "nextDialogue", "no node is named 'Rest 3'" },
        { "nodes", "nextChoice: Rest 1", "nextChoice: Rust 1", "Rest 2", "choiceList[0].nextChoice", "'Rust 1'" },
        { "nodes", "- name: Ride on.\n      nextChoice: Rest 1", "- name: Ride on.", "Rest 2", "choiceList[0].nextChoice", "the choice leads to no node" },
        { "nodes", "bgSprite: camp", "bgSprite: kamp", "Rest 1", "bgSprite", "no sprite is named 'kamp'" },
        { "nodes", "bgMusic: theme", "bgMusic: anthem", "Rest 1", "bgMusic", "no clip is named 'anthem'" },
        { "nodes", "customTransition: Slow", "customTransition: Fast", "Rest 1", "customTransition", "no transition is named 'Fast'" },
        { "nodes", "createAtStart: [Pause]", "createAtStart: [Pose]", "Rest 1", "createAtStart[0]", "no template is named 'Pose'" },
        { "driver", "startDialogue: Rest 1", "startDialogue: Rest 9", null, "startDialogue", "no node is named 'Rest 9'" },
        { "driver", "sectionStarters: [Rest 1]", "sectionStarters: [Rest 1, Rest 7]", null, "sectionStarters[1]", "'Rest 7'" },
        { "transitions", "tweenType: EaseOutCubic", "tweenType: EaseOutWobble", "Slow", "fadeIn.tweenType", "'EaseOutWobble' is not an easing curve" },
        { "templates", "component: PauseForClick", "component: PauseForClack", "Pause", "component", "'PauseForClack' is not a template component" },
        { "templates", "waitTime: 1", "animateTime: 1", "Pause", "animateTime", "PauseForClick has no field 'animateTime'" },
        { "templates", "waitTime: 1", "waitTime: soon", "Pause", "waitTime", "'waitTime' takes a number, not 'soon'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 1", "[0, 0.5, 10, 10]"), "Pause", "clickObjects[0].rectangle[1]", "'rectangle' takes numbers, not '0.5'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", "waitTime: 1", "Pause", "component", "the template names no component" },
        { "templates", "- name: Pause\n  component: PauseForClick\n  waitTime: 1", "- Pause", null, null, "a template is a set of fields" },
        { "templates", "waitTime: 1", "waitTime: 1\n  dialogues: { leaveDialogue: Rest 2 }", "Pause", "dialogues", "PauseForClick has no field 'dialogues'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Ending("josephStand: camp, josephSit: camp, robinSit: camp, robinSat: camp"), "Pause", "sprites.robinSat", "TheEnd has no field 'sprites.robinSat'; did you mean 'robinSit'?" },
        { "nodes", "applyDecalLibrary: Hat", "applyDecalLibrary: Cap", "Rest 2", "speakers[0].applyDecalLibrary", "no decal library is named 'Cap'" },
        { "nodes", "applyDecalLibrary: Hat", "undoDecalLibrary: Cap", "Rest 2", "speakers[0].undoDecalLibrary", "no decal library is named 'Cap'" },
        { "decals", "- decalSprite: blush", "- decalSprite: cap", "Hat", "overrideDecals[0].decalInfos[0].decalSprite", "no sprite is named 'cap'" },
        { "decals", "decalTarget: robin_glad", "decalTarget: robyn", "Hat", "overrideDecals[0].decalTarget", "no sprite is named 'robyn'" },
        { "decals", "decalPosition: [0.2, 2.4]", "decalPosition: [0.2]", "Hat", "defaultDecal.decalInfos[0].decalPosition", "two numbers" },
        { "templates", "sound: chirp\n      delay", "sound: chirps\n      delay", "Crickets", "oneShotSFX[0].sound", "no clip is named 'chirps'" },
        { "templates", "delay: 0.5", "delay: -1", "Crickets", "oneShotSFX[0].delay", "a delay cannot be negative" },
        { "templates", "minRandomTime: 2\n  maxRandomTime: 3", "minRandomTime: 0\n  maxRandomTime: 0", "Crickets", "maxRandomTime", "need a pause between them" },
        { "templates", "maxRandomTime: 3", "maxRandomTime: 1", "Crickets", "maxRandomTime", "shorter than the shortest" },
        { "driver", "sectionStarters: [Rest 1]", "sectionStarters: [Rest 1]\nsilenceClip: hush", null, "silenceClip", "no clip is named 'hush'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 1").Replace(" leaveDialogue: Rest 1 ", " "), "Pause", "dialogues.leaveDialogue", "PointNClickManager needs the node it plays here" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 9", "Rest 1"), "Pause", "dialogues.leaveDialogue", "no node is named 'Rest 9'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 9"), "Pause", "clickObjects[0].clickDialogue", "no node is named 'Rest 9'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 2"), "Pause", "clickObjects[0].clickDialogue", "list it in story.yaml under sectionStarters" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 1", "[1900, 0, 40, 10]"), "Pause", "clickObjects[0].rectangle", "inside the 1920 x 1080 picture" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 1").Replace("clickImage: camp", "clickImage: lamp"), "Pause", "clickObjects[0].clickImage", "no sprite is named 'lamp'" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Store("Rest 1", "Rest 1").Replace("objectName:", "objectNam:"), "Pause", "clickObjects[0].objectNam", "PointNClickManager has no field 'clickObjects[0].objectNam'; did you mean 'objectName'?" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Ending("josephStand: camp, josephSit: camp"), "Pause", "sprites.robinSit", "TheEnd needs the picture it shows here" },
        { "templates", "component: PauseForClick\n  waitTime: 1", Ending("josephStand: camp, josephSit: camp, robinSit: kamp"), "Pause", "sprites.robinSit", "no sprite is named 'kamp'" },
    };

    /// <summary>An ending template on the small story's nodes, with the figures' pictures <paramref name="sprites"/> names.</summary>
    private static string Ending(string sprites) =>
        "component: TheEnd\n  dialogues: { josephStandDialogue: Rest 1, josephSitDialogue: Rest 1, endDialogue: Rest 2, postGameDialogue: Rest 1 }\n" +
        $"  sprites: {{ {sprites} }}";

    /// <summary>A store template whose lamp plays <paramref name="thing"/>, leaving by <paramref name="leave"/>.</summary>
    private static string Store(string leave, string thing, string rectangle = "[0, 0, 10, 10]") =>
        $"component: PointNClickManager\n  fullBackground: camp\n  emptyBackground: camp\n  dialogues: {{ leaveDialogue: {leave} }}\n" +
        $"  clickObjects:\n    - {{ objectName: Lamp, clickImage: camp, rectangle: {rectangle}, clickDialogue: {thing} }}";

    [Theory]
    [MemberData(nameof(DanglingReferences))]
    public void A_fault_is_reported_with_its_file_node_and_field(string file, string oldText, string newText,
        string? node, string? field, string message)
    {
        using var folder = new StoryFolder(
            driver: Edit(file == "driver", StoryFolder.Driver),
            nodes: Edit(file == "nodes", StoryFolder.Nodes),
            transitions: Edit(file == "transitions", StoryFolder.Transitions),
            templates: Edit(file == "templates", StoryFolder.Templates),
            decals: Edit(file == "decals", StoryFolder.Decals));

        // Single also rejects follow-on reports: one wrong value must not come back as two
        // problems.
        var problem = Assert.Single(StoryCheck.Run(folder.Root));

        Assert.Equal(ExpectedFile(file), problem.File);
        // Null for faults in the driver, which belong to no node, and for the template written as
        // a bare "- Pause", which has no name field to report.
        Assert.Equal(node, problem.Node);
        Assert.Equal(field, problem.Field);
        Assert.Contains(message, problem.Message);
        // The rows carry no line numbers, so this asks just for a positive one that ToString
        // prints after the file.
        Assert.True(problem.Line > 0);
        Assert.Contains($"{ExpectedFile(file)}:{problem.Line}", problem.ToString());

        string Edit(bool here, string text)
        {
            if (!here)
                return text;
            // Replace returns the text unchanged when the fragment is missing, so without this
            // check a row that no longer matches StoryFolder would fail later as a missing
            // problem, hiding the cause.
            Assert.Contains(oldText, text);
            return text.Replace(oldText, newText);
        }
    }

    [Fact]
    public void The_problem_reads_file_line_node_field_and_message()
    {
        // The edited nextDialogue is the seventh line of the nodes text, while Rest 1 starts on
        // the first.
        using var folder = new StoryFolder(nodes: StoryFolder.Nodes.Replace("nextDialogue: Rest 2", "nextDialogue: Rest 3"));

        var problem = Assert.Single(StoryCheck.Run(folder.Root));

        // The line is the field's own, not the line its node starts on.
        Assert.Equal("nodes/camp.yaml:7: 'Rest 1', field 'nextDialogue': no node is named 'Rest 3'", problem.ToString());
    }

    [Fact]
    public void Every_misspelt_field_is_reported_on_its_line_with_its_node_and_the_nearest_field()
    {
        var nodes = StoryFolder.Nodes.Replace("  speakerName: Robin", "  speakrName: Robin").Replace("nextChoice: Rest 1", "nextChoise: Rest 1");
        using var folder = new StoryFolder(nodes: nodes);

        var problems = StoryCheck.Run(folder.Root);

        Assert.Equal(
        [
            "nodes/camp.yaml:9: 'Rest 2', field 'speakrName': 'speakrName' is not a field of this record; did you mean 'speakerName'?",
            "nodes/camp.yaml:17: 'Rest 2', field 'nextChoise': 'nextChoise' is not a field of this record; did you mean 'nextChoice'?",
        ], problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_field_far_from_every_known_one_gets_no_suggestion()
    {
        using var folder = new StoryFolder(nodes: StoryFolder.Nodes.Replace("  speakerName: Robin", "  mood: grim"));

        var problem = Assert.Single(StoryCheck.Run(folder.Root));

        // Equality on the whole message, where Contains would not do, proves that no "did you
        // mean" follows.
        Assert.Equal("'mood' is not a field of this record", problem.Message);
    }

    [Theory]
    [InlineData("asset: Rest 2", "asset: Rest 1", "the asset name is already used in nodes/camp.yaml:1")]
    [InlineData("asset: Rest 2", "asset: Rest2", "begins with a word and a space")]
    public void Asset_names_are_unique_and_begin_with_a_branch_word(string oldText, string newText, string message)
    {
        // Both rows rename Rest 2, which would leave Rest 1's nextDialogue dangling, so that link
        // is taken out first.
        using var folder = new StoryFolder(
            driver: "startDialogue: Rest 1\nsectionStarters: [Rest 1]",
            nodes: StoryFolder.Nodes.Replace("nextDialogue: Rest 2", "").Replace(oldText, newText));

        var problem = Assert.Single(StoryCheck.Run(folder.Root), p => p.Message.Contains(message));

        Assert.Equal("asset", problem.Field);
    }

    /// <summary>
    /// The first row gives Rest 1 a title that fits no section, so the title field is blamed. The
    /// second sets no title: the asset name is then judged as the title and blamed under asset.
    /// Replacing the bare text Rest 2 renames the node and the nextDialogue that points at it
    /// together, so no dangling link joins the report.
    /// </summary>
    [Theory]
    [InlineData("asset: Rest 1\n", "asset: Rest 1\n  title: Campfire\n", "title", "'Campfire'")]
    [InlineData("Rest 2", "Camp 2", "asset", "'Camp 2'")]
    public void A_title_begins_with_a_section_name_so_that_translations_can_be_filed_under_it(
        string oldText, string newText, string field, string title)
    {
        using var folder = new StoryFolder(nodes: StoryFolder.Nodes.Replace(oldText, newText));

        var problem = Assert.Single(StoryCheck.Run(folder.Root));

        Assert.Equal(field, problem.Field);
        Assert.Contains($"the title {title} begins with no section name", problem.Message);
    }

    [Fact]
    public void Two_choices_into_different_nodes_of_one_branch_word_are_reported()
    {
        // Appends a second choice to Rest 2. The blank first line ends the constant's last line,
        // which has no line break of its own, and the closing quotes' indentation leaves four
        // spaces before the dash, level with the first choice; any other depth would take it out
        // of that list.
        var nodes = StoryFolder.Nodes + """

                - name: Ride back.
                  nextChoice: Rest 2
            """;
        using var folder = new StoryFolder(nodes: nodes);

        var problem = Assert.Single(StoryCheck.Run(folder.Root));

        // Both targets, Rest 1 and Rest 2, exist and begin with the word Rest. The problem lands
        // on the second choice, index 1, which brings in the clash.
        Assert.Equal("choiceList[1].nextChoice", problem.Field);
        Assert.Contains("could not tell the branches apart", problem.Message);
    }

    [Fact]
    public void The_game_refuses_to_start_on_a_broken_story_and_builds_nothing()
    {
        using var folder = new StoryFolder(nodes: StoryFolder.Nodes.Replace("nextDialogue: Rest 2", "nextDialogue: Rest 3"));
        // Declared after the folder so that it is disposed first, before the files it was given
        // are deleted.
        using var runner = new SceneRunner(gameData: folder.Root);

        var rejected = Assert.Throws<StoryRejectedException>(() => StoryGame.Start(runner.Scene));

        Assert.Equal("nextDialogue", Assert.Single(rejected.Problems).Field);
        Assert.Contains("nodes/camp.yaml:7: 'Rest 1', field 'nextDialogue': no node is named 'Rest 3'", rejected.Message);
        // The scene must hold no root object after the exception, so a rejected story may not
        // leave a half-built game behind.
        Assert.Empty(runner.Scene.RootObjects);
    }

    /// <summary>
    /// Turns a row's short file key into the path a problem carries, which is relative to the story
    /// folder and not to Root: decals becomes decals.yaml, while nodes and driver map to names of
    /// their own.
    /// </summary>
    private static string ExpectedFile(string file) => file switch
    {
        "nodes" => "nodes/camp.yaml",
        "driver" => "story.yaml",
        _ => file + ".yaml",
    };
}
