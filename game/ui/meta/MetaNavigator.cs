/*
 * Keeps the meta screens' shared UI state: the selected bottom tab, the counted marks on elements
 * and the count of running gameplay. Each change updates the state first and then sends a
 * valueless tick through changed, so listeners must read back the member they care about. Marks
 * and gameplay starts hand out a token whose disposal takes back that one count. Mission starts
 * and element callbacks bypass the state and pass straight through their own subjects.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Trn.BehaviourTree.Model.Nodes;
using Trn.Game;
using Trn.Kap.Analytics;

namespace Trn.Ost.UI.Meta;

/// <summary>The meta UI model of one meta scope; main thread only. Its model members are the meta behaviour tree's data source.</summary>
public sealed class MetaNavigator : WithCompositeDisposable, IMetaUIModel, IBottomTabSelection
{
    /// <summary>
    /// A BehaviorSubject gives a new subscriber one tick at once, so a Select over changed computes
    /// its first value without waiting for a change.
    /// </summary>
    private readonly BehaviorSubject<Unit> _changed;
    private readonly Subject<MissionRef> _onStartMissionTriggered;
    private readonly Subject<UIElementId> _onElementCallback;
    private readonly UIModelCounts _counts = new();
    private MainMenuTab _selectedBottomTab = MainMenuTab.Home;

    public MetaNavigator()
    {
        _changed = new BehaviorSubject<Unit>(Unit.Default).AddTo(this);
        _onStartMissionTriggered = new Subject<MissionRef>().AddTo(this);
        _onElementCallback = new Subject<UIElementId>().AddTo(this);
        // The subject itself is exposed, not a read-only view, so outside code can both raise and
        // observe the tap; the navigator still disposes it.
        var tapToContinue = new Subject<Unit>().AddTo(this);
        onTapToContinue = tapToContinue;
        changed = _changed.AsObservable();
        onStartMissionCalled = _onStartMissionTriggered.AsObservable();
        onElementCallback = _onElementCallback.AsObservable();
    }

    [BehaviourTreeBindable]
    public IObservable<Unit> changed { get; }

    [BehaviourTreeBindable]
    public IObservable<MissionRef> onStartMissionCalled { get; }

    [BehaviourTreeBindable]
    public IObservable<UIElementId> onElementCallback { get; }

    [BehaviourTreeBindable]
    public ISubject<Unit> onTapToContinue { get; }

    [BehaviourTreeBindable]
    public MainMenuTab selectedBottomTab
    {
        get => _selectedBottomTab;
        set
        {
            // Choosing the current tab again sends no tick. From Home, setting Shop ticks once,
            // and a second Shop does nothing.
            if (value != _selectedBottomTab)
            {
                _selectedBottomTab = value;
                FireChanged();
            }
        }
    }

    [BehaviourTreeBindable]
    public bool isGameplayStarted => _counts.isGameplayStarted;

    [BehaviourTreeBindable]
    public void OnStartMissionCalled(MissionRef missionRef) => _onStartMissionTriggered.OnNext(missionRef);

    [BehaviourTreeBindable]
    public void OnElementCallback(UIElementId id) => _onElementCallback.OnNext(id);

    [BehaviourTreeBindable]
    public IDisposable HighlightElement(UIElementId id) => MarkElementAs(UIMarker.Highlighted, id);

    [BehaviourTreeBindable]
    public bool IsElementHighlighted(UIElementId id) => _counts.IsMarkedAs(UIMarker.Highlighted, id);

    [BehaviourTreeBindable]
    public IDisposable HideElement(UIElementId id) => MarkElementAs(UIMarker.Hidden, id);

    [BehaviourTreeBindable]
    public bool IsElementHidden(UIElementId id) => _counts.IsMarkedAs(UIMarker.Hidden, id);

    [BehaviourTreeBindable]
    public IDisposable OnElementVisible(UIElementId id) => MarkElementAs(UIMarker.Visible, id);

    [BehaviourTreeBindable]
    public bool IsElementVisible(UIElementId id) => _counts.IsMarkedAs(UIMarker.Visible, id);

    [BehaviourTreeBindable]
    public IDisposable SelectElement(UIElementId id) => MarkElementAs(UIMarker.Selected, id);

    [BehaviourTreeBindable]
    public bool IsElementSelected(UIElementId id) => _counts.IsMarkedAs(UIMarker.Selected, id);

    /// <summary>
    /// Calls may overlap: two starts make the count 2, and isGameplayStarted stays true until both
    /// tokens are disposed.
    /// </summary>
    [BehaviourTreeBindable]
    public IDisposable SetGameplayStarted()
    {
        _counts.StartGameplay();
        FireChanged();
        return Disposable.Create(() =>
        {
            _counts.StopGameplay();
            FireChanged();
        });
    }

    /// <summary>
    /// All four kinds of mark come through here. If two callers highlight one element its count is
    /// 2; the first disposal leaves 1, still highlighted, and the second leaves 0.
    /// Disposable.Create runs its action once, so disposing a token twice releases only one mark.
    /// </summary>
    private IDisposable MarkElementAs(UIMarker marker, UIElementId id)
    {
        _counts.Mark(marker, id);
        FireChanged();
        return Disposable.Create(() =>
        {
            _counts.Release(marker, id);
            FireChanged();
        });
    }

    // Tokens outlive the scope's navigator when their screens go after it: a release then has no one left to tell.
    private void FireChanged()
    {
        // A disposed subject throws on OnNext. Only the tick is skipped here; the token has
        // already lowered the count.
        if (!IsDisposed)
        {
            _changed.OnNext(Unit.Default);
        }
    }
}
