/*
 * Copies a sound entry into a PlaySFX component on the root, with both effect lists converted by
 * the same helper.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>Sound effects played when the template is made, and a stream of random ones while it lives.</summary>
public sealed class SoundTemplate : TemplateBuilder<SoundEntry>
{
    protected override void Build(SceneObject root, SoundEntry entry, TemplateParts parts) => root.AddComponent(new PlaySFX
    {
        oneShotSFX = Effects(entry.OneShotSFX, parts),
        randomSFX = Effects(entry.RandomSFX, parts),
        minRandomTime = entry.MinRandomTime,
        maxRandomTime = entry.MaxRandomTime,
    });

    /// <summary>
    /// Keeps the entries' order and number: one without a sound still yields an effect, with a null
    /// clip and its own chance and delay.
    /// </summary>
    private static List<SoundEffect> Effects(List<SoundEffectEntry> entries, TemplateParts parts) =>
        entries.Select(e => new SoundEffect
        {
            sound = e.Sound is null ? null : parts.Assets.Clip(e.Sound),
            randomChance = e.RandomChance,
            delay = e.Delay,
        }).ToList();
}
