/*
 * Boxes a typed default and its options, so that parameters of different types fit in one list.
 */
namespace Trn.Cheats;

/// <summary>A parameter of declared type T.</summary>
public sealed class CheatCommandParam<T> : ICheatCommandParam
{
    private readonly T _defaultValue;

    public CheatCommandParam(string name, T defaultValue, IEnumerable<T>? options)
    {
        this.name = name;
        _defaultValue = defaultValue;
        // Copied at once, so later changes to the source sequence don't show here.
        this.options = options is null ? [] : options.Select(static o => (object?)o).ToArray();
    }

    public Type type => typeof(T);

    public string name { get; }

    public object? defaultValue => _defaultValue;

    public IReadOnlyList<object?> options { get; }
}
