/*
 * Connects observables to a scroll rect through static handlers, with the scroll rect, the binder
 * and any further state travelling in a tuple. Each bind method first ensures that a
 * SmoothScrollTo component is attached, then puts its subscription into the caller's container,
 * whose disposal ends the binding. Values pass through the binder's Guard and end in SmoothScroll
 * for positions and selected items, or in SetEnabled for the drag lock.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Scroll views moved smoothly to positions or selected items, and locked against dragging from a flag.</summary>
internal static class ScrollBindings
{
    private static readonly Action<Vector2, (ScrollRect Scroll, TypedBinder Binder)> Normalize =
        static (value, s) => s.Binder.Guard(static (target, t) => SmoothScroll(t.Scroll, target), value, s);

    private static readonly Action<bool, (ScrollRect Scroll, ScrollRectEnableState State, TypedBinder Binder)> Enable =
        static (value, s) => s.Binder.Guard(static (enabled, t) => SetEnabled(t.Scroll, t.State, enabled), value, s);

    private static readonly Action<int, (ScrollRect Scroll, ICollectionControlHelper List, TypedBinder Binder)> SelectItem =
        static (value, s) => s.Binder.Guard(static (index, t) =>
        {
            // An index the list reports as needing no scroll leaves the position alone, and its
            // offset is not computed.
            if (t.List.NeedSmoothScroll(t.Scroll, index))
            {
                SmoothScroll(t.Scroll, t.List.GetRelativeChildOffset(t.Scroll, index));
            }
        }, value, s);

    public static void HelpNormalize(TypedBinder binder, IObservable<Vector2> observable, ScrollRect scrollrect, ICollection<IDisposable> container)
    {
        EnsureSmoothToComponentAttached(scrollrect);
        container.Add(observable.Subscribe(new StateObserver<Vector2, (ScrollRect, TypedBinder)>((scrollrect, binder), Normalize)));
    }

    /// <summary>Each binding holds at most one lock; disposing it gives back the lock it holds.</summary>
    public static void HelpEnable(TypedBinder binder, IObservable<bool> observable, ScrollRect scrollrect, ICollection<IDisposable> container)
    {
        EnsureSmoothToComponentAttached(scrollrect);
        var state = new ScrollRectEnableState();
        // The values false, false, true give one DisableScroll and one EnableScroll; a leading
        // true does nothing because no lock is held yet.
        var subscription = observable.DistinctUntilChanged()
            .Subscribe(new StateObserver<bool, (ScrollRect, ScrollRectEnableState, TypedBinder)>((scrollrect, state, binder), Enable));
        // The subscription is disposed first, so no later value can take the lock again after this
        // final release.
        container.Add(new CompositeDisposable(subscription, Disposable.Create(() => SetEnabled(scrollrect, state, true))));
    }

    public static void SelectionItem(TypedBinder binder, IObservable<int> observable, ScrollRect scrollrect, ICollectionControlHelper list,
        ICollection<IDisposable> container)
    {
        EnsureSmoothToComponentAttached(scrollrect);
        // The canvases are updated before subscribing because a stream that emits on subscription
        // asks for the child's offset at once.
        scrollrect.Runtime.Canvases.Update();
        container.Add(observable.Subscribe(new StateObserver<int, (ScrollRect, ICollectionControlHelper, TypedBinder)>((scrollrect, list, binder), SelectItem)));
    }

    private static SmoothScrollTo EnsureSmoothToComponentAttached(ScrollRect scrollRect) =>
        scrollRect.GetComponent<SmoothScrollTo>() ?? scrollRect.sceneObject.AddComponent<SmoothScrollTo>();

    /// <summary>Starts the move and does not wait for it.</summary>
    private static void SmoothScroll(ScrollRect scrollRect, Vector2 target) => _ = EnsureSmoothToComponentAttached(scrollRect).MoveTo(target);

    /// <summary>
    /// Acts only when the wanted state differs from the lock recorded in wasDisabled, which keeps
    /// disables and enables paired. Releasing also requires a live scroll rect, since disposal may
    /// come after its destruction.
    /// </summary>
    private static void SetEnabled(ScrollRect scrollRect, ScrollRectEnableState state, bool enabled)
    {
        if (!enabled && !state.wasDisabled)
        {
            state.wasDisabled = true;
            EnsureSmoothToComponentAttached(scrollRect).DisableScroll();
        }
        else if (enabled && state.wasDisabled && EngineObject.IsAlive(scrollRect))
        {
            state.wasDisabled = false;
            EnsureSmoothToComponentAttached(scrollRect).EnableScroll();
        }
    }
}
