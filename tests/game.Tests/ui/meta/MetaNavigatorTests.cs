/*
 * Pins down the navigator, which holds the menu's shared UI state: element markers, the selected
 * tab, whether gameplay runs, and a few event streams. Markers and gameplay are held by disposable
 * tokens and counted, so a state lasts until its last token goes. Every test gets a new navigator
 * and a subscription that counts notices of changed. Subscribing itself yields one notice, so
 * totals are written as 1 plus the changes the test causes.
 */
using System.Reactive;
using System.Reflection;
using Trn.BehaviourTree.Model.Nodes;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;
using static Trn.Ost.UI.Meta.UIElementIdFactory;

namespace Game.Tests.Ui.Meta;

public sealed class MetaNavigatorTests : IDisposable
{
    private readonly MetaNavigator _navigator = new();
    private readonly IDisposable _subscription;
    private int _changes;

    /// <summary>
    /// Leaves _changes at 1 before a test body starts, because changed notifies a new subscriber at
    /// once.
    /// </summary>
    public MetaNavigatorTests() => _subscription = _navigator.changed.Subscribe(_ => _changes++);

    public void Dispose()
    {
        _subscription.Dispose();
        _navigator.Dispose();
    }

    [Fact]
    public void A_new_subscriber_of_changed_gets_one_notice_at_once()
    {
        var notices = 0;
        using var late = _navigator.changed.Subscribe(_ => notices++);

        Assert.Equal(1, notices);
        // The late subscriber's notice goes to it alone; the earlier subscription still has only
        // its own first one.
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void Two_owners_keep_a_highlight_until_both_tokens_go_with_four_changes()
    {
        var id = HeroListItem(7);
        var first = _navigator.HighlightElement(id);
        var second = _navigator.HighlightElement(id);

        first.Dispose();
        Assert.True(_navigator.IsElementHighlighted(id));
        second.Dispose();

        Assert.False(_navigator.IsElementHighlighted(id));
        // Taking and releasing each token notifies, even when the visible state stays the same:
        // two takes and two releases make 4.
        Assert.Equal(1 + 4, _changes);
    }

    [Fact]
    public void A_token_disposed_twice_releases_once()
    {
        var id = StoreBuyHero();
        using var kept = _navigator.HideElement(id);
        var token = _navigator.HideElement(id);

        token.Dispose();
        token.Dispose();

        Assert.True(_navigator.IsElementHidden(id));
        // Two takes and one release make 3. Had the second Dispose counted, the element would no
        // longer be hidden, because the kept token's share would be gone.
        Assert.Equal(1 + 3, _changes);
    }

    [Fact]
    public void The_four_markers_count_apart_for_one_key()
    {
        var id = CurrencyBar();
        var checks = new Func<UIElementId, bool>[]
        {
            _navigator.IsElementHighlighted, _navigator.IsElementHidden, _navigator.IsElementVisible, _navigator.IsElementSelected,
        };
        // Must list the markers in the same order as checks, since index i pairs a mark with its
        // query.
        var marks = new Func<UIElementId, IDisposable>[]
        {
            _navigator.HighlightElement, _navigator.HideElement, _navigator.OnElementVisible, _navigator.SelectElement,
        };

        for (var i = 0; i < marks.Length; i++)
        {
            using (marks[i](id))
            {
                // Only the query at index i may be true: for i = 1 the expected answers are false,
                // true, false, false.
                Assert.Equal(checks.Select((_, k) => k == i), checks.Select(check => check(id)));
                // Another key stays unmarked, so the count belongs to marker and element together.
                Assert.False(checks[i](LivesBar()));
            }
        }

        Assert.All(checks, check => Assert.False(check(id)));
    }

    [Fact]
    public void Only_a_different_bottom_tab_is_stored_and_fires_changed()
    {
        _navigator.selectedBottomTab = MainMenuTab.Home;
        // Home is already selected on a new navigator, so setting it is no change.
        Assert.Equal(1, _changes);

        _navigator.selectedBottomTab = MainMenuTab.Shop;
        _navigator.selectedBottomTab = MainMenuTab.Shop;

        Assert.Equal(MainMenuTab.Shop, _navigator.selectedBottomTab);
        Assert.Equal(2, _changes);
    }

    [Fact]
    public void Gameplay_stays_started_while_any_of_several_overlapping_battle_tokens_lives()
    {
        Assert.False(_navigator.isGameplayStarted);
        var first = _navigator.SetGameplayStarted();
        var second = _navigator.SetGameplayStarted();

        first.Dispose();
        // The repeated Dispose must not use up the second battle's token, or gameplay would end
        // too early.
        first.Dispose();
        Assert.True(_navigator.isGameplayStarted);
        second.Dispose();

        Assert.False(_navigator.isGameplayStarted);
        Assert.Equal(1 + 4, _changes);
    }

    [Fact]
    public void Mission_starts_and_element_taps_are_published_without_replay_or_changed()
    {
        var mission = new MissionRef { id = new EntityRefId("m1") };
        // Nobody is subscribed yet, so these two events are lost; the lists below must hold only
        // the later ones.
        _navigator.OnStartMissionCalled(mission);
        _navigator.OnElementCallback(AnyMissionDialog());
        var missions = new List<MissionRef>();
        var taps = new List<UIElementId>();
        using var a = _navigator.onStartMissionCalled.Subscribe(missions.Add);
        using var b = _navigator.onElementCallback.Subscribe(taps.Add);

        _navigator.OnStartMissionCalled(mission);
        _navigator.OnElementCallback(LandingScreen());

        Assert.Same(mission, Assert.Single(missions));
        Assert.Equal(LandingScreen(), Assert.Single(taps));
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void After_the_navigator_is_disposed_its_streams_end_silently_and_late_tokens_release_quietly()
    {
        var completed = false;
        using var watch = _navigator.changed.Subscribe(_ => { }, () => completed = true);
        var mark = _navigator.SelectElement(HeroListItem(1));
        var battle = _navigator.SetGameplayStarted();

        // The test class disposes the navigator again afterwards, so a second Dispose has to be
        // harmless.
        _navigator.Dispose();
        mark.Dispose();
        battle.Dispose();

        // Subscribers get no completion signal, so code that waits for one would wait forever.
        Assert.False(completed);
        Assert.False(_navigator.IsElementSelected(HeroListItem(1)));
        Assert.False(_navigator.isGameplayStarted);
        // Only the two takes notified. The releases after disposal still clear the state, as the
        // two checks above show, but publish nothing.
        Assert.Equal(1 + 2, _changes);
    }

    [Fact]
    public void It_is_the_tab_selection_the_heartbeat_follows()
    {
        Trn.Kap.Analytics.IBottomTabSelection selection = _navigator;
        _navigator.selectedBottomTab = MainMenuTab.Abilities;

        Assert.Equal(MainMenuTab.Abilities, selection.selectedBottomTab);
        // The interface must expose the very same stream, not a wrapper around it.
        Assert.Same(_navigator.changed, selection.changed);
        Assert.IsAssignableFrom<IObserver<Unit>>(_navigator.onTapToContinue);
    }

    [Fact]
    public void Exactly_the_model_interfaces_members_are_open_to_the_behaviour_tree()
    {
        static IEnumerable<string> Names(IEnumerable<MemberInfo> members) =>
            members.Where(m => m is not MethodInfo { IsSpecialName: true }).Select(m => m.Name).Order(StringComparer.Ordinal);

        var marked = typeof(MetaNavigator).GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(m => m.IsDefined(typeof(BehaviourTreeBindableAttribute), inherit: true));

        // Works both ways: an interface member without the attribute fails, and so does a marked
        // member that neither interface declares.
        Assert.Equal(Names(typeof(IMetaUIModel).GetMembers().Concat(typeof(IUIModel).GetMembers())), Names(marked));
    }
}
