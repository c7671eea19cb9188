using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Runtime.CompilerServices;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

/// <summary>
/// One meta tutorial step over the offline meta model of the shipped design data, ticked by the test. The open dialogs
/// are stand-ins of the screens' exact types that the test opens and closes; the message openers list their windows.
/// </summary>
public sealed class TutorialWorld : IDisposable
{
    private readonly Subject<Unit> _tick = new();
    private readonly List<IDisposable> _runs = [];

    private TutorialWorld(MenuWorld menu)
    {
        Menu = menu;
        Root = new DialogList();
    }

    public MenuWorld Menu { get; }

    public Trn.Kap.Meta.Model.MetaModel Model => Menu.Model;

    public MetaNavigator Navigator => Menu.Navigator;

    public DialogList Root { get; }

    public TutorialConfigRef Config => Model.tutorial.configRef;

    /// <summary>The messages shown, open or not.</summary>
    public List<Message> Messages { get; } = [];

    public static async Task<TutorialWorld> Start() => new(await MenuWorld.Start());

    /// <summary>The sub-step starts reported so far, as "id group".</summary>
    public List<string> Starts() => Menu.Meta.Analytics.Events.Where(e => e.StartsWith("tutorial ", StringComparison.Ordinal)).Select(e => e["tutorial ".Length..]).ToList();

    public ShowMetaTutorialMessageWindowInStackDelegate ShowInStack => (msg, stack, onClosed) =>
    {
        var message = new Message(msg, stack, onClosed, this);
        Messages.Add(message);
        Root.Open(message.Window);
        return Disposable.Create(() => Root.Close(message.Window));
    };

    public ShowMetaTutorialMessageWindowDelegate Show => (msg, onClosed) => ShowInStack(msg, DialogsStack.tutorialCommon, onClosed);

    /// <summary>Runs the steps as the tutorial's sequencer does, first the most urgent; like the tutorial's, the tick stream ticks once for each new subscriber.</summary>
    public void Run(params ITutorialStep[] steps) => _runs.Add(new TutorialStepSequence(steps).Run(_tick.StartWith(Unit.Default)));

    public void Tick(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _tick.OnNext(Unit.Default);
        }
    }

    public MainMenuTab Tab
    {
        set
        {
            Navigator.selectedBottomTab = value;
            Tick();
        }
    }

    /// <summary>Opens a stand-in of the dialog type and ticks.</summary>
    public IRootDialogViewModel Open<T>()
        where T : IRootDialogViewModel
    {
        var dialog = (IRootDialogViewModel)RuntimeHelpers.GetUninitializedObject(typeof(T));
        Root.Open(dialog);
        Tick();
        return dialog;
    }

    public void Close(IRootDialogViewModel dialog)
    {
        Root.Close(dialog);
        Tick();
    }

    public bool Highlighted(UIElementId id) => Navigator.IsElementHighlighted(id);

    public void Finish(TutorialMetaStepRef step) => Menu.OnMainThread(() =>
    {
        Model.tutorial.FinishMetaStep(step);
        return 0;
    });

    public bool IsFinished(TutorialMetaStepRef step) => Model.tutorial.HasFinishedMetaStep(step);

    public void Dispose()
    {
        _runs.ForEach(static run => run.Dispose());
        _tick.Dispose();
        Root.Dispose();
        Menu.Dispose();
    }

    /// <summary>The root's window list, written by the test.</summary>
    public sealed class DialogList() : RootViewModel(MenuWorld.PageCloseTimeout)
    {
        private readonly List<IRootDialogViewModel> _open = [];
        private readonly BehaviorSubject<Unit> _changed = new(Unit.Default);

        public override IObservable<Unit> changed => _changed;

        public override IEnumerable<IRootDialogViewModel> GetActiveDialogs() => _open;

        public void Open(IRootDialogViewModel dialog)
        {
            _open.Add(dialog);
            _changed.OnNext(Unit.Default);
        }

        public void Close(IRootDialogViewModel dialog)
        {
            if (_open.Remove(dialog))
            {
                _changed.OnNext(Unit.Default);
            }
        }
    }

    /// <summary>A shown message; the player closes it through <see cref="CloseByPlayer"/>.</summary>
    public sealed class Message(LocalizedStringId msg, DialogsStack stack, Action? onClosed, TutorialWorld world)
    {
        public MetaTutorialMessageWindowViewModel Window { get; } = new(msg, stack);

        public string Key => msg.id;

        public DialogsStack Stack => stack;

        public bool IsOpen => world.Root.GetActiveDialogs().Contains(Window);

        public void CloseByPlayer()
        {
            world.Root.Close(Window);
            onClosed?.Invoke();
            world.Tick();
        }
    }
}
