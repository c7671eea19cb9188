using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Gives a set of graphics a substitute colour while a bool member is true, and their own colours back otherwise.</summary>
public class GraphicsColorSwitchBind : BindBase
{
    public string? propertyName;
    public bool invert;
    public Color substituteColor = new(1f, 1f, 1f, 1f);
    public Graphic?[]? graphics;

    private readonly BoolSwitch _switch = new();
    private readonly Dictionary<Graphic, Color> _originalColors = new();
    private bool _isOriginalInitialized;
    private bool _isSubstituted;

    public override void ReflectViewModelType(Type viewModelType) => _switch.Reflect(this, viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_switch.Bind(this, viewModel, propertyName, invert, UpdateColors))
        {
            _isOriginalInitialized = false;
        }
    }

    protected override void OnDestroy() => _switch.Dispose();

    private void UpdateColors(bool substitute)
    {
        if (graphics is not { Length: > 0 })
        {
            return;
        }

        // Colours are recorded again after a bind, but never while they show the substitute.
        if (!_isOriginalInitialized && !_isSubstituted)
        {
            SceneObjectExtension.SafeForEach(graphics, graphic => _originalColors[graphic] = graphic.color);
            _isOriginalInitialized = true;
        }

        _isSubstituted = substitute;
        SceneObjectExtension.SafeForEach(graphics, graphic => graphic.color = substitute ? substituteColor : _originalColors.GetValueOrDefault(graphic, graphic.color));
    }
}
