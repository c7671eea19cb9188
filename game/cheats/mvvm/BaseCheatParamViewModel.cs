using Orn.RxMvvm;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>
/// A parameter edited as text: the text converts to the declared type on demand, and its last valid form is stored
/// under the command's path, name and parameter name.
/// </summary>
public abstract class BaseCheatParamViewModel : WithCompositeDisposable, ICheatCommandParamViewModel
{
    private readonly BehaviorSubject<Unit> _valueChanged = new(Unit.Default);
    private readonly ICheatCommandParam _param;
    private readonly ICheatTypeConverter _typeConverter;
    private readonly ICheatPrefs _prefs;
    private readonly string _paramKey;
    private readonly ReactiveProperty<bool> _isValidProperty = new(false);
    private string? _rawValue;

    protected BaseCheatParamViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs)
    {
        _valueChanged.AddTo(this);
        _isValidProperty.AddTo(this);
        _param = command.parameters[paramIndex];
        _typeConverter = typeConverter;
        _prefs = prefs;
        _paramKey = command.path + "." + command.name + "." + _param.name;
        if (prefs.HasKey(_paramKey))
        {
            rawValue = prefs.GetValue(_paramKey, string.Empty);
        }

        if (!_isValidProperty.Value)
        {
            value = _param.defaultValue;
        }
    }

    public ICheatCommandParam param => _param;

    [ViewBindable]
    public string paramName => _param.name;

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isValid => _isValidProperty;

    /// <summary>The text converted to the declared type; fails while the text is invalid.</summary>
    public object? value
    {
        get => _typeConverter.ConvertFromString(_param.type, _rawValue!);
        protected set => rawValue = _typeConverter.ConvertToString(_param.type, value);
    }

    /// <summary>Setting a new text validates it, stores it when valid and announces the change; it never throws.</summary>
    protected string? rawValue
    {
        get => _rawValue;
        set
        {
            if (_rawValue == value)
            {
                return;
            }

            _rawValue = value;
            _isValidProperty.Value = TryStore(value);
            _valueChanged.OnNext(Unit.Default);
        }
    }

    protected IObservable<Unit> valueChanged => _valueChanged;

    protected ICheatTypeConverter typeConverter => _typeConverter;

    private bool TryStore(string? text)
    {
        try
        {
            _typeConverter.ConvertFromString(_param.type, text!);
            _prefs.SetValue(_paramKey, text!);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
