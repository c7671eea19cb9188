using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Renders a <see cref="FormatString"/> into a text each time one of its named arguments is given.</summary>
public sealed class TextFormatBindFluent
{
    private readonly Text _text;
    private readonly FormatString _formatString;
    private readonly IFormatProvider? _formatProvider;
    private readonly object?[] _args;

    internal TextFormatBindFluent(Text text, FormatString formatString, IFormatProvider? formatProvider)
    {
        _text = text;
        _formatString = formatString;
        _formatProvider = formatProvider;
        _args = new object?[formatString.propertyNames.Count];
    }

    /// <summary>Sets the argument of that name and renders; a name the format lacks fails before anything changes.</summary>
    public TextFormatBindFluent WithArg(string name, object? arg)
    {
        var slot = IndexOf(name);
        if (slot < 0 || slot >= _args.Length)
        {
            throw new IndexOutOfRangeException($"The format \"{_formatString.format}\" has no argument {name}");
        }

        _args[slot] = arg;
        _text.text = string.Format(_formatProvider, _formatString.stringFormat, _args);
        return this;
    }

    /// <summary>Takes the argument from a stream; the subscription goes into the container.</summary>
    public TextFormatBindFluent WithObservableArg<T>(string name, IObservable<T> observableArg, ICollection<IDisposable> container)
    {
        container.Add(observableArg.Subscribe(value => WithArg(name, value)));
        return this;
    }

    private int IndexOf(string name)
    {
        var names = _formatString.propertyNames;
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
