/*
 * Switches the colours of a set of graphics by a bool member. BoolSwitch resolves and follows the
 * member and calls UpdateColors with each state, which SwitchOriginals applies to the graphics.
 * The subscription belongs to the switch, not to the container, so it ends in OnDestroy or at the
 * next bind.
 */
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
    private readonly SwitchOriginals<Color> _originalColors = new();

    public override void ReflectViewModelType(Type viewModelType) => _switch.Reflect(this, viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // With invert set, a member value of false arrives in UpdateColors as true. Bind returns
        // false after a failed reflection.
        if (_switch.Bind(this, viewModel, propertyName, invert, UpdateColors))
        {
            _originalColors.isOriginalInitialized = false;
        }
    }

    protected override void OnDestroy() => _switch.Dispose();

    private void UpdateColors(bool substitute) =>
        _originalColors.Update(graphics, substitute, substituteColor, static graphic => graphic.color, static (graphic, color) => graphic.color = color);
}
