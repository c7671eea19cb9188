/*
 * Supplies the types that codec tests encode and decode, chosen to cover fields, properties,
 * enums, structs, generics, inheritance and members whose runtime type differs from the declared
 * one. Tests match JSON keys against these member names and some messages quote the type names, so
 * renaming anything here changes expected text.
 */
namespace Core.Tests.Json;

/// <summary>Record shapes the codec tests write and read.</summary>
public static class JsonShapes
{
    public enum Mode
    {
        Slow,
        Fast,
    }

    [Flags]
    public enum Access
    {
        None = 0,
        Read = 1,
        Write = 2,
    }

    // The server message envelope and a command's parameters.
    public sealed class Envelope
    {
        public int id;
        public string? command;
        public string? version;
        public object? parameters;
    }

    public class TimedParameters
    {
        public string? version { get; set; }

        public long utcTime { get; set; }
    }

    /// <summary>
    /// Its version and utcTime come from the base class, so reading it back also covers inherited
    /// properties.
    /// </summary>
    public sealed class RenameParameters : TimedParameters
    {
        public string? name;

        /// <summary>
        /// Compares by value, so a decoded copy can equal the instance that was encoded.
        /// </summary>
        public override bool Equals(object? obj) =>
            obj is RenameParameters other && other.name == name && other.version == version && other.utcTime == utcTime;

        public override int GetHashCode() => HashCode.Combine(name, version, utcTime);
    }

    public class Figure
    {
    }

    public sealed class Circle : Figure
    {
        public double R;
    }

    public sealed class Holder
    {
        public int Count;
        public List<int> Items = [];
        public Mode Mode;
        public Figure? Shape;
        public Holder? Extra;

        public string? Name { get; set; }
    }

    public sealed class Scalars
    {
        public int Int;
        public uint UInt;
        public long Long;
        public double Double;
        public float Float;
        public string? Text;
        public bool Flag;
        public char Letter;
        public decimal Money;
        public Access Rights;
        public int? Maybe;
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    public sealed class Nested
    {
        public Point At;
        /// <summary>
        /// The preset 7 shows whether decoding fills this instance or replaces it with a new one,
        /// whose Count would be 0.
        /// </summary>
        public Holder Inner = new() { Count = 7 };
        public Dictionary<int, string> ById = [];
        public DateTime When;
    }

    /// <summary>
    /// Boxed&lt;int&gt; and Boxed&lt;string&gt; share a member name but not its type, which tests
    /// that accessors are kept apart.
    /// </summary>
    public sealed class Boxed<T>
    {
        public T? Value;
    }
}
