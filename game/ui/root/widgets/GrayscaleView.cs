/*
 * Shows a group of graphics at the saturation its view model streams. Bind pairs each graphic with
 * its current material and a copy, then subscribes Apply, which swaps the two: the graphic's own
 * material at 1 or above, the copy below that. The pairs in _materials outlive a binding, so a
 * later Bind reuses them, and OnDestroy puts the own materials back.
 */
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Desaturates its graphics through copies of their materials (one per shared material). The copies stay on the graphics
/// after unbinding and are released when the object is destroyed.
/// </summary>
public sealed class GrayscaleView : View<IGrayscalableViewModel>
{
    public static readonly int Saturation = Shader.PropertyToID("_Saturation");

    public Graphic[] images = [];

    private readonly Dictionary<Graphic, (Material own, Material copy)> _materials = [];

    public override void Bind(IGrayscalableViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var graphic in images)
        {
            // A graphic from an earlier binding may still wear its copy; reading its material
            // again would record that copy as its own.
            if (graphic is null || _materials.ContainsKey(graphic))
            {
                continue;
            }

            var own = graphic.material;
            if (!copies.TryGetValue(own, out var copy))
            {
                copy = new Material(own) { name = own.name + " (Grayscale)" };
                copies.Add(own, copy);
            }

            _materials.Add(graphic, (own, copy));
        }

        // Subscribed last, since a stream that emits on subscription runs Apply at once and needs
        // the pairs filled.
        container.Add(viewModel.saturation.DistinctUntilChanged().Subscribe(Apply));
    }

    protected override void OnDestroy()
    {
        foreach (var (graphic, (own, copy)) in _materials)
        {
            // A graphic given some other material in the meantime keeps it.
            if (EngineObject.IsAlive(graphic) && ReferenceEquals(graphic.material, copy))
            {
                graphic.material = own;
            }
        }

        _materials.Clear();
    }

    private void Apply(float saturation)
    {
        foreach (var (graphic, (own, copy)) in _materials)
        {
            if (saturation >= 1f)
            {
                graphic.material = own;
            }
            else
            {
                copy.SetFloat(Saturation, saturation);
                graphic.material = copy;
            }
        }
    }
}
