namespace Dustmere.SoundGen.Dsp;

/// <summary>
/// A small stereo room: eight damped comb filters and four all-pass diffusers per channel, the
/// right channel's delays a little longer than the left's for width.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly Channel left;
    private readonly Channel right;

    /// <summary>Creates a room; <paramref name="size"/> from 0 (small) to 1 (hall) sets the tail, <paramref name="damping"/> from 0 to 1 darkens it.</summary>
    public Reverb(double size, double damping)
    {
        var feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1);
        left = new Channel(0, feedback, damping);
        right = new Channel(StereoSpread, feedback, damping);
    }

    /// <summary>
    /// Returns the room's answer to <paramref name="send"/> (one or two channels). With
    /// <paramref name="looped"/> the signal is played through the room twice and the second pass kept,
    /// so the tail of the end rings on into the start as it will when the clip loops.
    /// </summary>
    public AudioBuffer Process(AudioBuffer send, bool looped)
    {
        var output = new AudioBuffer(2, send.Length);
        var inLeft = send.Channels[0];
        var inRight = send.Channels[^1];
        for (var pass = looped ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < send.Length; i++)
            {
                var x = (inLeft[i] + inRight[i]) * 0.5f;
                output.Channels[0][i] = left.Process(x);
                output.Channels[1][i] = right.Process(x);
            }
        }
        return output;
    }

    /// <summary>
    /// A mono sound in a room of <paramref name="size"/>: the dry sound, lengthened by
    /// <paramref name="tailSeconds"/>, with <paramref name="wet"/> of the room's answer mixed in.
    /// </summary>
    public static float[] InRoom(float[] dry, double size, double wet, double tailSeconds)
    {
        var padded = new float[dry.Length + AudioBuffer.SamplesFor(tailSeconds)];
        dry.CopyTo(padded, 0);
        var room = new Reverb(size, 0.5).Process(new AudioBuffer([padded]), looped: false).Channels[0];
        for (var i = 0; i < padded.Length; i++)
        {
            padded[i] += (float)(room[i] * wet);
        }
        return padded;
    }

    private sealed class Channel
    {
        private readonly Comb[] combs;
        private readonly AllPass[] allPasses;

        public Channel(int spread, double feedback, double damping)
        {
            combs = CombDelays.Select(d => new Comb(d + spread, feedback, damping)).ToArray();
            allPasses = AllPassDelays.Select(d => new AllPass(d + spread)).ToArray();
        }

        public float Process(float x)
        {
            var sum = 0f;
            foreach (var comb in combs)
            {
                sum += comb.Process(x);
            }
            sum *= 0.125f;
            foreach (var allPass in allPasses)
            {
                sum = allPass.Process(sum);
            }
            return sum;
        }
    }

    private sealed class Comb(int delay, double feedback, double damping)
    {
        private readonly float[] line = new float[delay];
        private int index;
        private float store;

        public float Process(float x)
        {
            var y = line[index];
            store = (float)(y * (1 - damping) + store * damping);
            line[index] = (float)(x + store * feedback);
            index = (index + 1) % line.Length;
            return y;
        }
    }

    private sealed class AllPass(int delay)
    {
        private readonly float[] line = new float[delay];
        private int index;

        public float Process(float x)
        {
            var delayed = line[index];
            line[index] = x + delayed * 0.5f;
            index = (index + 1) % line.Length;
            return delayed - x;
        }
    }
}
