/*
 * Collects the MissionMapBinder components under the points parent on the first Bind, keeps them
 * for later binds, and binds each one to the map view model. Each binder gets ScrollToMission as
 * its scroll handler, which moves the scroll rect to the offset of the rect it is given. The
 * handler registrations go into the bind's container, while the binder list outlives it.
 */
using Orn.RxMvvm;
using Orn.RxMvvm.Utility;
using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>The map: binds every point of the template to the map and scrolls smoothly to the point of the current mission.</summary>
public sealed class MissionMapView : View<IMissionMapViewModel>
{
    public Transform? _pointsParent;
    public ScrollRect? _scrollRect;

    private List<MissionMapBinder>? _binders;
    private SmoothScrollTo? _smoothScrollInternal;

    public override void Bind(IMissionMapViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_binders is null)
        {
            var parent = _pointsParent ?? throw new BindingException($"{name} has no points parent", sceneObject);
            _binders = parent.sceneObject.GetComponentsInChildren<MissionMapBinder>(includeInactive: true);
            // Gives each ReflectiveView its own bindBases collection with the same elements, so a
            // replaced element in one view cannot show up in another that shared the collection.
            // Once is enough, so it sits with the first lookup.
            foreach (var reflective in parent.sceneObject.GetComponentsInChildren<ReflectiveView>(includeInactive: true))
            {
                reflective.bindBases = [.. reflective.bindBases];
            }
        }

        foreach (var binder in _binders)
        {
            binder.Bind(viewModel, typedBinder, container);
            container.Add(binder.AddScrollHandler(ScrollToMission));
        }
    }

    private void ScrollToMission(RectTransform rect)
    {
        var scroll = _scrollRect ?? throw new BindingException($"{name} has no scroll view", sceneObject);
        // Found or added on the first scroll, then reused.
        var smooth = _smoothScrollInternal ??= scroll.GetComponent<SmoothScrollTo>() ?? scroll.sceneObject.AddComponent<SmoothScrollTo>();
        _ = smooth.MoveTo(ScrollRectUtility.GetRelativeChildOffset(scroll, rect));
    }
}
