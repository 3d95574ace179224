namespace Dustmere.SoundGen.Dsp;

/// <summary>
/// Attack, decay, sustain and release, in seconds and a sustain level from 0 to 1. The decay falls
/// exponentially, as a struck or plucked body does, and has all but reached the sustain level after
/// <see cref="Decay"/> seconds; the release starts when the note is let go and falls from whatever
/// level the note had reached.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds after the note starts, for a note held <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < held)
        {
            return Holding(t);
        }
        var fall = t - held;
        return fall >= Release ? 0 : Holding(held) * (1 - fall / Release) * (1 - fall / Release);
    }

    /// <summary>Seconds from the start until the level is back at zero.</summary>
    public double Length(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        return Sustain + (1 - Sustain) * Math.Exp(-5 * (t - Attack) / Decay);
    }
}
