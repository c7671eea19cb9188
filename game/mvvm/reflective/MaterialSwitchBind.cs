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
    private readonly SwitchOriginals<Material?> _originalMaterials = new();
    private Material? _substituteMaterial;

    public override void ReflectViewModelType(Type viewModelType) => _switch.Reflect(this, viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_switch.Bind(this, viewModel, propertyName, invert, UpdateMaterials))
        {
            _originalMaterials.isOriginalInitialized = false;
        }
    }

    protected override void OnDestroy()
    {
        _switch.Dispose();
        // The copy is this bind's own: it goes with it.
        _substituteMaterial?.Destroy();
        _substituteMaterial = null;
    }

    // The material a graphic was given; none when it draws with the engine's default.
    private static Material? SettedMaterial(Graphic graphic) => ReferenceEquals(graphic.material, Graphic.defaultGraphicMaterial) ? null : graphic.material;

    private void UpdateMaterials(bool substitute)
    {
        if (substitute && images is { Length: > 0 })
        {
            _substituteMaterial ??= substituteMaterial?.Clone();
        }

        // None restores the engine's default material.
        _originalMaterials.Update(images, substitute, _substituteMaterial, SettedMaterial, static (image, material) => image.material = material!);
    }
}
