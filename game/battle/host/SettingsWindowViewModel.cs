/*
 * Builds the commands and switches that the battle's settings window binds to. The music and sound
 * switches flip the stored settings directly, while the frame rate goes through a local bool that
 * is translated to a number. Restart executes exit and exit executes close, so the view context's
 * flags are set before the window is asked to close. Subscriptions and commands are added to this
 * view model and end with its disposal.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Game.Simulation;

/// <summary>
/// The battle's settings window: music, sound and low-frame-rate switches over the device settings, and exit and
/// restart, which end the battle through the view context's flags.
/// </summary>
public class SettingsWindowViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public const int LowFrameRate = 30;
    public const int HighFrameRate = 60;

    public SettingsWindowViewModel(IPersistentSettings persistentSettings, IItemViewModelFactory itemFactory, ViewContext viewContext)
    {
        close = new ReactiveCommand().AddTo(this);
        var closedSubject = new Subject<Unit>().AddTo(this);
        closed = closedSubject;
        escaped = new ReactiveProperty<bool>(false).AddTo(this);
        // A stored rate other than 30 starts the switch as off. From 60 the bool is false; one
        // flip makes it true and writes 30, the next writes 60 again.
        var lowFrameRate = new ReactiveProperty<bool>(persistentSettings.fps.Value == LowFrameRate).AddTo(this);
        lowFrameRate.Subscribe(low => persistentSettings.fps.Value = low ? LowFrameRate : HighFrameRate).AddTo(this);
        musicToggle = new SettingsSwitchViewModel(persistentSettings.music).AddTo(this);
        soundToggle = new SettingsSwitchViewModel(persistentSettings.sound).AddTo(this);
        fpsToggle = new SettingsSwitchViewModel(lowFrameRate).AddTo(this);
        canExit = Observable.Return(true);
        exit = new ReactiveCommand().AddTo(this);
        exit.Subscribe(_ =>
        {
            // Set before close executes, so whatever reacts to the closing already finds the flag.
            viewContext.isEscaped = true;
            escaped.Value = true;
            close.Execute();
        }).AddTo(this);
        restart = new ReactiveCommand().AddTo(this);
        restart.Subscribe(_ =>
        {
            // Must precede exit, which closes the window. A restart leaves both isRestarted and
            // isEscaped true, an exit sets just isEscaped, so isRestarted is what tells them
            // apart.
            viewContext.isRestarted = true;
            exit.Execute();
        }).AddTo(this);
        // The source is an empty dictionary, so the item factory is not called; it is there to
        // give the view a collection to bind.
        startPrice = Observable.Return<IEnumerable<KeyValuePair<EntityRefId, long>>>(new Dictionary<EntityRefId, long>())
            .ToDisposableSelectionCollection(pair => itemFactory.Create(pair), (Func<KeyValuePair<EntityRefId, long>, bool>?)null)
            .AddTo(this);
    }

    /// <summary>Delivers true once: the exit button is always there.</summary>
    [ViewBindable]
    public IObservable<bool> canExit { get; }

    [ViewBindable]
    public ReactiveCommand exit { get; }

    [ViewBindable]
    public ReactiveCommand restart { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public SettingsSwitchViewModel musicToggle { get; }

    [ViewBindable]
    public SettingsSwitchViewModel soundToggle { get; }

    /// <summary>On means the device frame rate is 30.</summary>
    [ViewBindable]
    public SettingsSwitchViewModel fpsToggle { get; }

    /// <summary>The price shown with restart; always empty.</summary>
    [ViewBindable]
    public IDisposableSelectionCollectionModel<IItemViewModel> startPrice { get; }

    /// <summary>
    /// Turns true through exit or restart; executing close alone leaves it false, which separates
    /// leaving the battle from returning to it.
    /// </summary>
    [ViewBindable]
    public ReactiveProperty<bool> escaped { get; }

    /// <summary>
    /// The same stack the scope's elements info dialog is created with.
    /// </summary>
    public DialogsStack dialogsStack => DialogsStack.gameplaySettings;
}
