/// <summary>Normally distributed values by the basic Box–Muller transform, each pair giving two draws.</summary>
public sealed class RngGauss
{
    private readonly Random _rng;
    private double? _stored;

    public RngGauss()
        : this(new Random())
    {
    }

    /// <summary>Draws from the given uniform source.</summary>
    public RngGauss(Random rng)
    {
        _rng = rng;
    }

    /// <summary>The stored second value of the last pair when there is one, else the first of a new pair; times <paramref name="dev"/> plus <paramref name="mean"/>.</summary>
    public double Next(float mean, float dev)
    {
        if (_stored is { } stored)
        {
            _stored = null;
            return stored * dev + mean;
        }

        var (first, second) = Pair(_rng);
        _stored = second;
        return first * dev + mean;
    }

    /// <summary>The first value of a new pair drawn from <paramref name="rng"/>, times <paramref name="dev"/> plus <paramref name="mean"/>.</summary>
    public static double GetValue(Random rng, float mean, float dev) => Pair(rng).first * dev + mean;

    private static (double first, double second) Pair(Random rng)
    {
        // ln 0 is infinite: a first value of exactly 0 is drawn again.
        var u1 = rng.NextDouble();
        while (u1 == 0)
        {
            u1 = rng.NextDouble();
        }

        var u2 = rng.NextDouble();
        var r = Math.Sqrt(-2 * Math.Log(u1));
        var angle = 2 * Math.PI * u2;
        return (r * Math.Cos(angle), r * Math.Sin(angle));
    }
}
