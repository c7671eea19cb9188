using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

/// <summary>A headless run time with a root model (close time-out 3000 ms, as the root scope gives it); calls run on the main thread's context.</summary>
public sealed class RootFixture : IDisposable
{
    public const float Frame = 0.1f;

    private readonly IDisposable _changes;

    public RootFixture()
    {
        Root = new RootViewModel(3000);
        _changes = Root.changed.Subscribe(_ => Changes++);
        Changes = 0;
    }

    public ContentRuntime Content { get; } = new();

    public Runtime Runtime => Content.Runtime;

    public RootViewModel Root { get; }

    /// <summary>The <c>changed</c> notices since the fixture was made (the replayed one not counted).</summary>
    public int Changes { get; private set; }

    /// <summary>The open dialogs bottom to top, by name.</summary>
    public string Listed => string.Join(", ", Root.GetActiveDialogs());

    public Task Show(IRootDialogViewModel dialog, bool blurred = false, CancellationToken token = default) =>
        OnMainThread(() => Root.ShowDialog(dialog, blurred, token));

    public void OnMainThread(Action call) => OnMainThread(() =>
    {
        call();
        return 0;
    });

    /// <summary>Runs the call with the main thread's context current, as the game's frame does.</summary>
    public T OnMainThread<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    public void Dispose()
    {
        _changes.Dispose();
        Root.Dispose();
        Content.Dispose();
    }
}
