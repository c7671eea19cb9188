using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A tooltip view model with nothing of its own.</summary>
public sealed class TestTooltipViewModel : TooltipViewModelBase;

/// <summary>A tooltip view that counts the layouts that found no side.</summary>
public sealed class CountingTooltipView : View<ITooltipViewModel>, ITooltipView
{
    public int layoutFailures { get; private set; }

    public override void Bind(ITooltipViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
    }

    public void OnLayoutFailed() => layoutFailures++;
}

/// <summary>A data view of a tooltip that is not a tooltip view.</summary>
public sealed class TooltipDataView : View<TestTooltipViewModel>
{
    public override void Bind(TestTooltipViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
    }
}

/// <summary>A disappearance that plays until the test finishes it, or is cancelled.</summary>
public sealed class ScriptedDestroy : DestroyTooltipBase
{
    private TaskCompletionSource? _playing;

    public bool isPlaying => _playing is { Task.IsCompleted: false };

    public override Task PlayDestroy(CancellationToken cancellationToken)
    {
        _playing = new TaskCompletionSource();
        cancellationToken.Register(() => _playing.TrySetCanceled(cancellationToken));
        return _playing.Task;
    }

    public void Finish() => _playing!.TrySetResult();
}

/// <summary>A side layout that grows the tooltip by 10 units of height on each call and counts the calls.</summary>
public sealed class GrowingTooltipLayout : TooltipLayout
{
    public int calls { get; private set; }

    public override Vector2 CalculateRelativePositionOffset(TooltipRelativeSide side) => Vector2.Zero;

    public override void Layout(TooltipRelativeSide side, Rect relativeOriginRect)
    {
        calls++;
        rectTransform.sizeDelta += new Vector2(0f, 10f);
    }
}
