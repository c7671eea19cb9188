using System.Numerics;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm.Utility;

/// <summary>Shrinks a layout group uniformly when its preferred width grows past the width measured at start; never enlarges it.</summary>
public sealed class ScaleLayoutGroupToFitWidth : View<object>
{
    public LayoutGroup? target;
    public Source fitDimensionsOf;

    private float _targetOriginWidth;
    private Vector3 _targetOriginScale = Vector3.One;

    /// <summary>The element whose width the group must fit.</summary>
    public enum Source
    {
        Self = 0,
        Parent = 1,
    }

    public override void Bind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var group = target ?? throw new BindingException("target must not be null when binding " + nameof(ScaleLayoutGroupToFitWidth), this);
        container.Add(ObservableRectTransformTrigger.Of(group.sceneObject).onDimensionsChange
            .StartWith(System.Reactive.Unit.Default)
            .Subscribe(_ => Scale(group)));
    }

    protected override void Awake()
    {
        if (target is null)
        {
            return;
        }

        var source = fitDimensionsOf == Source.Parent ? target.transform.parent as RectTransform : target.rectTransform;
        _targetOriginWidth = source?.rect.width ?? 0f;
        _targetOriginScale = target.transform.localScale;
    }

    private void Scale(LayoutGroup group)
    {
        // A change seen while the layout rebuilds already has its sizes.
        if (!Runtime.Canvases.isRebuildingLayout)
        {
            Runtime.Canvases.Update();
        }

        var preferred = LayoutUtility.GetPreferredWidth(group.rectTransform);
        var factor = preferred > 0f ? _targetOriginWidth / preferred : 0f;
        group.transform.localScale = _targetOriginScale * Math.Min(factor, 1f);
    }
}
