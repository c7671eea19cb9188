using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// The values a colour or material switch gives back to its graphics. They are recorded at the first update that
/// finds them unrecorded, but never while the graphics show the substitute, which would make it permanent.
/// </summary>
internal sealed class SwitchOriginals<T> : IInstanceCopy
{
    private readonly Dictionary<Graphic, T> _values = new();
    private bool _isSubstituted;

    public bool isOriginalInitialized { get; set; }

    public void Update<TGraphic>(TGraphic?[]? graphics, bool substitute, T substituteValue, Func<TGraphic, T> read, Action<TGraphic, T> write)
        where TGraphic : Graphic
    {
        if (graphics is not { Length: > 0 })
        {
            return;
        }

        if (!isOriginalInitialized && !_isSubstituted)
        {
            _values.Clear();
            foreach (var graphic in graphics)
            {
                if (EngineObject.IsAlive(graphic))
                {
                    _values[graphic!] = read(graphic!);
                }
            }

            isOriginalInitialized = true;
        }

        _isSubstituted = substitute;
        foreach (var graphic in graphics)
        {
            if (substitute && EngineObject.IsAlive(graphic))
            {
                write(graphic!, substituteValue);
            }
            else if (!substitute && EngineObject.IsAlive(graphic) && _values.TryGetValue(graphic!, out var original))
            {
                write(graphic!, original);
            }
        }
    }

    object IInstanceCopy.CopyForInstance() => new SwitchOriginals<T>();
}
