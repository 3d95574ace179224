/*
 * Computes the forward, unscaled discrete Fourier transform by putting the array in bit-reversed
 * order, then merging blocks of doubling size in place.
 */
using System.Numerics;

namespace Dustmere.SoundGen.Analysis;

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
public static class Fft
{
    /// <summary>Transforms <paramref name="data"/>, whose length must be a power of two, in place.</summary>
    public static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j with its bits mirrored, carrying downwards from the top bit: for n =
            // 8, j runs 4, 2, 6, 1, 5, 3, 7.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            // Each pair comes up twice; swapping only when i < j keeps the second visit from
            // undoing the first.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / size);
            for (var start = 0; start < n; start += size)
            {
                var w = Complex.One;
                for (var k = 0; k < size / 2; k++)
                {
                    // Both inputs are read before either slot is overwritten.
                    var even = data[start + k];
                    var odd = data[start + k + size / 2] * w;
                    data[start + k] = even + odd;
                    data[start + k + size / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
