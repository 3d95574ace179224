using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>A percussion voice that strikes a <see cref="ModalHit"/>; the note's pitch is ignored, its velocity kept.</summary>
public sealed class StruckVoice(ModalHit hit) : IVoice
{
    /// <inheritdoc/>
    public float[] Render(VoiceNote note, Rng rng) => hit.Render(note.Velocity, rng);
}
