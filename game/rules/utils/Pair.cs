/*
 * Holds two values in public fields that callers may reassign.
 */
namespace Orn.Portable.Utils;

/// <summary>Two values.</summary>
public class Pair<T1, T2>(T1 fst, T2 scnd)
{
    public T1 first = fst;
    public T2 second = scnd;
}
