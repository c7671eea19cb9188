using Orn.Pell.Core.Types;

namespace Trn.Ost.Portable;

/// <summary>Stateless seeded draws, bit for bit the same in every copy of the rules.</summary>
/// <remarks>All arithmetic wraps; the exact formulas are shared with the server.</remarks>
public static class RandomHelper
{
    /// <summary>The fixed scale of the float draw: floats are drawn on a grid of 2^-20.</summary>
    public static readonly long scalar = 1 << 20;

    private const long ZeroSeed = 0x1F123BB5;
    private const long ZeroSeedCarry = 362436069;

    public static long CombineSeed(long seed0, long seed1) => unchecked((seed0 * 1231) ^ (seed1 * 9547));

    public static long CombineSeed(long seed0, long seed1, long seed2) =>
        unchecked((seed0 * 1123) ^ (seed1 * 4643) ^ (seed2 * 9337));

    public static long CombineSeed(long seed0, long seed1, long seed2, long seed3) =>
        unchecked((seed0 * 1237) ^ (seed1 * 3457) ^ (seed2 * 6481) ^ (seed3 * 9323));

    public static int CombineSeed(int seed0, int seed1) => unchecked((seed0 * 1249) ^ (seed1 * 8537));

    public static int CombineSeed(int seed0, int seed1, int seed2) =>
        unchecked((seed0 * 1259) ^ (seed1 * 3767) ^ (seed2 * 8634));

    public static int CombineSeed(int seed0, int seed1, int seed2, int seed3) =>
        unchecked((seed0 * 1231) ^ (seed1 * 3449) ^ (seed2 * 6473) ^ (seed3 * 9319));

    /// <summary>A draw in [from, to) for from &lt; to; to itself when the bounds are equal.</summary>
    public static long Range(long from, long to, long seed)
    {
        unchecked
        {
            var diff = to - from;
            if (diff == 0)
            {
                return to;
            }

            long a;
            if (seed == 0)
            {
                seed = ZeroSeed;
                a = ZeroSeedCarry;
            }
            else
            {
                a = seed % 127773 * 16807;
            }

            var low = (uint)a;
            var t = (low * 30903u) + (low >> 16);
            var v = ((seed & 0xFFFF) * 1179648000L) + seed;
            v = (v & ~0xFFFFL) | (t & 0xFFFF);
            var m = v >= 0 ? v : -v;
            return from + (m % diff);
        }
    }

    public static int Range(int from, int to, long seed) => unchecked((int)Range((long)from, to, seed));

    /// <summary>A draw on the grid of 2^-20 in [min, max); min when max &lt;= min.</summary>
    public static float Range(float min, float max, long seed)
    {
        if (max - min < float.Epsilon)
        {
            return min;
        }

        var from = (long)(min * scalar);
        var to = (long)(max * scalar);
        return Range(from, to, seed) / (float)scalar;
    }

    public static Fixed64 Range(Fixed64 min, Fixed64 max, long seed) => Fixed64.FromRaw(Range(min.RawValue, max.RawValue, seed));

    /// <summary>successChance is a percentage: 0 never succeeds, 100 always does.</summary>
    public static bool Chance(float successChance, long seed) => Range(1, 101, seed) <= successChance;

    public static bool Chance(Fixed64 successChance, long seed) => Fixed64.FromInt32(Range(1, 101, seed)) <= successChance;
}
