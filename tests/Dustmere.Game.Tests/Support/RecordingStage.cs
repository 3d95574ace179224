using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Tests.Support;

/// <summary>A speaker stage that keeps only what a save reads: the records on stage by name and the decal pairs,
/// for driver tests that must not depend on how portraits are drawn.</summary>
internal sealed class RecordingStage(params Sprite[] sprites) : ISpeakerStage
{
    private readonly List<SpeakerData> onStage = new();
    private readonly List<(string Speaker, string Library)> decals = new();

    /// <summary>The libraries that <see cref="ApplySpriteDecalsByName"/> knows.</summary>
    public List<string> Libraries { get; } = new();

    public SpeakerData[] CurrentSpeakers => onStage.ToArray();
    public string[] DecalNames => decals.Select(d => d.Library).ToArray();
    public string[] DecalSpeakers => decals.Select(d => d.Speaker).ToArray();
    public bool StretchEntrances { get; set; }

    public void SetSprite(SpeakerData data, bool instantAnimate)
    {
        var index = onStage.FindIndex(s => s.Name == data.Name);
        if (index >= 0)
            onStage[index] = data;
        else
            onStage.Add(data);
        if (data.ApplyDecalLibrary is { } library)
            decals.Add((data.Name, library.LibraryName));
    }

    public void AnimateSprite(SpeakerData data, bool instant) { }

    public void ResetAllSprites() => onStage.Clear();

    public void ClearSpriteDecals() => decals.Clear();

    public void ApplySpriteDecalsByName(string speakerName, string decalLibraryName)
    {
        if (Libraries.Contains(decalLibraryName))
            decals.Add((speakerName, decalLibraryName));
    }

    public void AssignSpriteByName(SpeakerData data) => data.Sprite = sprites.FirstOrDefault(s => s.Name == data.SpriteName);
}
