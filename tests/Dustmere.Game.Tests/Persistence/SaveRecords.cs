/*
 * Builds the record the persistence tests share. Each call to Full() returns a new object, so a
 * test may change its copy freely. Version, save time, preview, record format, music, overlay,
 * history and scene states stay at SaveData's initial values, and a test that needs them sets them
 * itself.
 */
using Dustmere.Engine.Rendering;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Tests.Persistence;

/// <summary>Save records for the tests.</summary>
internal static class SaveRecords
{
    /// <summary>A record with every field filled, two speakers among them.</summary>
    public static SaveData Full() => new()
    {
        choices = ["met", "angry", "Ünïcödé \"quoted\""],
        dialogueSectionNumber = 3,
        dialogueName = "Town 12",
        playerName = "Ann",
        speakers =
        [
            new SpeakerData
            {
                // Robin faces LEFT but stands RIGHT, so swapping the two fields shows.
                name = "Robin",
                speakerSprite = new Sprite("robin_happy", new Texture("robin", 4, 4, null)),
                speakerFacing = SPEAKER_SIDE.LEFT,
                speakerSide = SPEAKER_SIDE.RIGHT,
                onscreenPositionModifier = -0.25f,
                heightModifier = 0.1f,
                moveTimeModifier = 1.5f,
                applyDecalLibrary = new SpriteDecalLibrary { LibraryName = "Robin hat" },
                SpriteName = "robin_happy",
            },
            new SpeakerData { name = "Sheriff", speakerSide = SPEAKER_SIDE.LEFT, SpriteName = "sheriff_neutral" },
        ],
        backgroundName = "street_dusk",
        decalNames = ["hat"],
        decalSpeakers = ["Robin"],
        prefabs = ["PauseForClick"],
    };
}
