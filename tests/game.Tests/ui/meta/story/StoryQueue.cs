using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.Game.Simulation;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Story;

/// <summary>
/// The story dialog queue over the offline meta model: the meta UI model, a root model, the checker map as the meta
/// scope registers it and a factory of dialog windows (which a test can make fail); every window it made is kept.
/// </summary>
public sealed class StoryQueue : IDisposable
{
    /// <param name="model">The meta model the queue reads and finishes dialogs through; the world's by default.</param>
    public StoryQueue(MetaWorld world, IMetaModel? model = null)
    {
        World = world;
        Model = model ?? world.Model;
        Root = new RootViewModel(3000);
        var conditions = new FuncVisitor<DialogConditionRef, IStoryDialogCondition>();
        conditions.Register<DialogConditionDialogsFinishedRef>(new ConditionDialogsFinished(world.Model));
        conditions.Register<DialogConditionQuestCompletedRef>(new ConditionQuestCompleted(world.Model));
        conditions.Register<DialogConditionPageActiveRef>(new ConditionPageActive(Navigator, Root));
        Conditions = conditions;
    }

    public MetaWorld World { get; }

    public IMetaModel Model { get; }

    public MetaNavigator Navigator { get; } = new();

    public RootViewModel Root { get; }

    public FuncVisitor<DialogConditionRef, IStoryDialogCondition> Conditions { get; }

    public StoryDialogMetaProvider Provider { get; private set; } = null!;

    public List<StoryDialogViewModel> Made { get; } = [];

    /// <summary>Failures the factory throws, one per call, before it makes windows again.</summary>
    public Queue<Exception> FactoryFailures { get; } = new();

    /// <summary>The story dialog on top of the root, or none.</summary>
    public StoryDialogViewModel? Showing => Root.GetActiveDialogs().OfType<StoryDialogViewModel>().LastOrDefault();

    public StoryQueue Start()
    {
        World.OnMainThread(() => Provider = new StoryDialogMetaProvider(Model, World.Model, Navigator, Root, Make, Conditions), frames: 0);
        return this;
    }

    /// <summary>Selects the tab from the main thread, as the tab bar does.</summary>
    public void SelectTab(MainMenuTab tab) => World.OnMainThread(() => Navigator.selectedBottomTab = tab, frames: 0);

    /// <summary>Seconds of frames of 50 ms.</summary>
    public void Wait(float seconds) => World.Step((int)MathF.Round(seconds / 0.05f));

    /// <summary>Closes the story dialog on top as its view would (close, then the view's closed) and steps a frame.</summary>
    public void CloseShowing()
    {
        var dialog = Showing ?? throw new InvalidOperationException("No story dialog shows");
        World.OnMainThread(() =>
        {
            dialog.close.Execute();
            dialog.closed.OnNext(System.Reactive.Unit.Default);
        }, frames: 1);
    }

    public bool IsFinished(EntityRef dialog) => World.Model.dialogs.IsFinished(World.Get<DialogRef>(dialog));

    public void Dispose()
    {
        Provider?.Dispose();
        Root.Dispose();
        Navigator.Dispose();
    }

    private StoryDialogViewModel Make(DialogRef dialog)
    {
        if (FactoryFailures.TryDequeue(out var failure))
        {
            throw failure;
        }

        var made = new StoryDialogViewModel(dialog, new TableLocalization([]));
        Made.Add(made);
        return made;
    }
}
