using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>One note as a voice plays it: pitch, how long it is held, how hard, and whether it bends up into pitch.</summary>
public readonly record struct VoiceNote(double Frequency, double Seconds, double Velocity, bool Bend = false);

/// <summary>An instrument: turns one note into mono samples, including its release tail.</summary>
public interface IVoice
{
    /// <summary>Renders <paramref name="note"/>; <paramref name="rng"/> gives the note its own small variations.</summary>
    float[] Render(VoiceNote note, Rng rng);
}
