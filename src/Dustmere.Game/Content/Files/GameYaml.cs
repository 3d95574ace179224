using YamlDotNet.Serialization;

namespace Dustmere.Game.Content.Files;

/// <summary>The YAML reading code of the records the game reads from its data folder (the story's and the settings
/// screen's content), generated at build time so that nothing is read by reflection.</summary>
[YamlStaticContext]
[YamlSerializable(typeof(DriverEntry))]
[YamlSerializable(typeof(TransitionEntry))]
[YamlSerializable(typeof(FadeEntry))]
[YamlSerializable(typeof(PauseEntry))]
[YamlSerializable(typeof(NameInputEntry))]
[YamlSerializable(typeof(NameInputTexts))]
[YamlSerializable(typeof(OverlayEntry))]
[YamlSerializable(typeof(PointNClickEntry))]
[YamlSerializable(typeof(PointNClickDialogues))]
[YamlSerializable(typeof(SoundEntry))]
[YamlSerializable(typeof(EndingEntry))]
[YamlSerializable(typeof(EndingDialogues))]
[YamlSerializable(typeof(EndingSprites))]
[YamlSerializable(typeof(EndingTexts))]
[YamlSerializable(typeof(DoorEntry))]
[YamlSerializable(typeof(DoorDialogues))]
[YamlSerializable(typeof(BlackjackEntry))]
[YamlSerializable(typeof(SoundEffectEntry))]
[YamlSerializable(typeof(ClickObjectEntry))]
[YamlSerializable(typeof(DecalLibraryEntry))]
[YamlSerializable(typeof(DecalSetEntry))]
[YamlSerializable(typeof(DecalInfoEntry))]
[YamlSerializable(typeof(NodeEntry))]
[YamlSerializable(typeof(AltEntry))]
[YamlSerializable(typeof(ChoiceEntry))]
[YamlSerializable(typeof(SpeakerEntry))]
[YamlSerializable(typeof(SettingsContent.SettingsFile))]
[YamlSerializable(typeof(SettingsContent.TextSpeedEntry))]
[YamlSerializable(typeof(SettingsContent.PaletteEntry))]
public partial class GameYaml : StaticContext
{
    /// <summary>The one context the readers and the story's field walk share.</summary>
    internal static GameYaml Records { get; } = new();
}
