using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Clips;

/// <summary>One audio file of the game: where it goes, what it is for, and how its samples are made.</summary>
public interface IClip
{
    /// <summary>Path under the audio folder without extension, such as "music/main_theme".</summary>
    string Path { get; }

    /// <summary>Where the clip's recipe lives in the generator, and what it is, for the list of assets.</summary>
    string Recipe { get; }

    /// <summary>What the clip is for in the game.</summary>
    string Purpose { get; }

    /// <summary>Whether the clip is a loop whose end must run on into its start.</summary>
    bool Loops { get; }

    /// <summary>Renders the finished, mastered samples; the same on every call.</summary>
    AudioBuffer Render();
}
