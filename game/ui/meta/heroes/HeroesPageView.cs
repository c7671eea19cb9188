using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.RxMvvm;
using Orn.RxMvvm.Utility;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Scrolls its list to the index the view model asks for, after a delay, with user scrolling off meanwhile.</summary>
public sealed class HeroesPageView : View<IScrollable>
{
    public ScrollRect? scrollRect;

    /// <summary>Seconds before a scroll starts.</summary>
    public float scrollDelay;

    public Vector2 viewportPivot;

    public Vector2 childPivot;

    public Vector2 childOffset;

    private SmoothScrollTo? _smoothScroll;

    public override void Bind(IScrollable viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        if (!EngineObject.IsAlive(scrollRect))
        {
            throw new BindingException($"{name} has no scroll view to scroll");
        }

        _smoothScroll = scrollRect!.GetComponent<SmoothScrollTo>() ?? scrollRect.sceneObject.AddComponent<SmoothScrollTo>();
        var stop = new CancellationTokenSource();
        container.Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            stop.Cancel();
            stop.Dispose();
        }));
        container.Add(viewModel.scrollToIndex.Where(index => index >= 0).Subscribe(index => _ = ScrollTo(index, stop.Token)));
    }

    private async Task ScrollTo(int index, CancellationToken ct)
    {
        var child = ActiveChild(index);
        if (child is null || _smoothScroll is not { } smooth)
        {
            return;
        }

        smooth.DisableScroll();
        try
        {
            await UnscaledTimer.After(Runtime, (int)(scrollDelay * 1000f)).FirstOrDefaultAsync().ToTask(ct);
            var target = ScrollRectUtility.GetRelativeChildOffset(scrollRect!, child, viewportPivot, childPivot, childOffset);
            await smooth.MoveTo(target, ct);
        }
        catch (Exception)
        {
            // A newer request, the view's end or any failure of the move ends this scroll and nothing else.
        }
        finally
        {
            smooth.EnableScroll();
        }
    }

    /// <summary>The index-th active child of the content, or null when there are not that many.</summary>
    private RectTransform? ActiveChild(int index)
    {
        if (scrollRect?.content is not { } content || index < 0)
        {
            return null;
        }

        var seen = 0;
        for (var i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.sceneObject.activeSelf)
            {
                continue;
            }

            if (seen++ == index)
            {
                return child as RectTransform;
            }
        }

        return null;
    }
}
