using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Gives a set of images one copy of a substitute material while a bool member is true, and their own materials back otherwise.</summary>
public class MaterialSwitchBind : BindBase
{
    public string? propertyName;
    public bool invert;
    public Material? substituteMaterial;
    public Image?[]? images;

    private readonly BoolSwitch _switch = new();
    private readonly Dictionary<Graphic, Material> _originalMaterials = new();
    private Material? _substituteMaterial;
    private bool _isOriginalInitialized;
    private bool _isSubstituted;

    public override void ReflectViewModelType(Type viewModelType) => _switch.Reflect(this, viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_switch.Bind(this, viewModel, propertyName, invert, UpdateMaterials))
        {
            _isOriginalInitialized = false;
        }
    }

    protected override void OnDestroy()
    {
        _switch.Dispose();
        _substituteMaterial = null;
    }

    // The material a graphic was given; none when it draws with the engine's default.
    private static Material? SettedMaterial(Graphic graphic) => ReferenceEquals(graphic.material, Graphic.defaultGraphicMaterial) ? null : graphic.material;

    private void UpdateMaterials(bool substitute)
    {
        if (images is not { Length: > 0 })
        {
            return;
        }

        // Materials are recorded again after a bind, but never while they show the substitute.
        if (!_isOriginalInitialized && !_isSubstituted)
        {
            _originalMaterials.Clear();
            SceneObjectExtension.SafeForEach(images, image =>
            {
                if (SettedMaterial(image) is { } material)
                {
                    _originalMaterials[image] = material;
                }
            });
            _isOriginalInitialized = true;
        }

        _isSubstituted = substitute;
        if (substitute)
        {
            _substituteMaterial ??= substituteMaterial?.Clone();
        }

        // Without a recorded material the image goes back to the engine's default.
        SceneObjectExtension.SafeForEach(images, image => image.material = (substitute ? _substituteMaterial : _originalMaterials.GetValueOrDefault(image))!);
    }
}
