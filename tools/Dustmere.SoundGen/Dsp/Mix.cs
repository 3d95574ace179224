namespace Dustmere.SoundGen.Dsp;

/// <summary>Mixing one signal into another.</summary>
public static class Mix
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="at"/> on; what falls outside is cut.</summary>
    public static void Into(float[] target, float[] source, int at, double gain = 1)
    {
        for (var i = Math.Max(0, -at); i < source.Length && at + i < target.Length; i++)
        {
            target[at + i] += (float)(source[i] * gain);
        }
    }
}
