using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Voices;

namespace Dustmere.SoundGen.Recipes;

/// <summary>The band: the voices the pieces are written for, each set up once here.</summary>
public static class Instruments
{
    /// <summary>Steel-string acoustic guitar, fingerpicked, warm and ringing.</summary>
    public static readonly IVoice Guitar = new PluckedString { RingSeconds = 3.2, Brightness = 0.45, BodyDb = 4 };

    /// <summary>The same guitar muted with the palm: short and dark, for tense picking.</summary>
    public static readonly IVoice MutedGuitar = new PluckedString { RingSeconds = 0.6, DampSeconds = 0.08, Brightness = 0.35, BodyDb = 5 };

    /// <summary>A banjo: bright, plucked near the bridge, quick to fade.</summary>
    public static readonly IVoice Banjo = new PluckedString { RingSeconds = 1.1, Brightness = 0.9, PluckPosition = 0.1, BodyDb = 1 };

    /// <summary>Diatonic harmonica.</summary>
    public static readonly IVoice Harmonica = new ReedVoice();

    /// <summary>An upright piano a little out of tune, bright under the hammers.</summary>
    public static readonly IVoice SaloonPiano = new PianoVoice { UnisonCents = 9, Hardness = 0.8, SustainSeconds = 4, DamperSeconds = 0.18 };

    /// <summary>A soft, well-tuned piano for slow music.</summary>
    public static readonly IVoice SoftPiano = new PianoVoice { UnisonCents = 1.2, Hardness = 0.4, SustainSeconds = 7, DamperSeconds = 0.35 };

    /// <summary>Plucked upright bass.</summary>
    public static readonly IVoice UprightBass = new FmVoice
    {
        Envelope = new Adsr(0.004, 0.5, 0.3, 0.12), Ratio = 1, StrikeIndex = 1.6, SteadyIndex = 0.35, IndexSeconds = 0.07,
    };

    /// <summary>A slow, breathy pad like distant strings, for warmth under the band.</summary>
    public static readonly IVoice Pad = new FmVoice
    {
        Envelope = new Adsr(1.2, 0.8, 0.8, 1.8), Ratio = 2, StrikeIndex = 0.5, SteadyIndex = 0.3, IndexSeconds = 1, ChorusCents = 9, VibratoCents = 3,
    };

    /// <summary>A low bowed drone for tension.</summary>
    public static readonly IVoice Drone = new FmVoice
    {
        Envelope = new Adsr(2.5, 1, 0.85, 2.5), Ratio = 1, StrikeIndex = 0.8, SteadyIndex = 1.3, IndexSeconds = 3, ChorusCents = 14, VibratoCents = 4,
    };

    /// <summary>A music-box bell for night-time sparkle.</summary>
    public static readonly IVoice Bell = new FmVoice
    {
        Envelope = new Adsr(0.002, 2.2, 0, 1.2), Ratio = 3.5, StrikeIndex = 2.2, SteadyIndex = 0.15, IndexSeconds = 0.4,
    };

    /// <summary>A woodblock tapped like trotting hooves.</summary>
    public static readonly IVoice HoofBlock = new StruckVoice(new ModalHit
    {
        Modes = [new(780, 0.06, 0.5), new(1290, 0.04, 0.3), new(240, 0.07, 0.35)], ContactHz = 4000, ContactLevel = 0.25,
    });

    /// <summary>A low felt drum, struck soft like a heartbeat.</summary>
    public static readonly IVoice LowDrum = new StruckVoice(new ModalHit
    {
        Modes = [new(52, 0.5, 1), new(87, 0.3, 0.45), new(140, 0.15, 0.2)], ContactHz = 500, ContactLevel = 0.3, ContactSeconds = 0.01,
    });
}
