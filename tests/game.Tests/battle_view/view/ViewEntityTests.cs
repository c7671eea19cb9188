/*
 * Covers the edges of creating, linking and marking view entities, using the real contexts and
 * systems of a ViewWorld. Marks and drag markers are entities of the view context, and the queries
 * answer from the entities that exist at that moment. A mark therefore holds until its entity is
 * destroyed, by the test or by the clean-up that ends a pass.
 */
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class ViewEntityTests : IDisposable
{
    private readonly ViewWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Creating_a_view_without_a_template_fails_for_template_before_any_entity_exists()
    {
        var mob = _world.Mob();

        Assert.Equal("template", Assert.Throws<ArgumentNullException>(() => _world.View.CreateView(null!, null)).ParamName);
        Assert.Equal("template", Assert.Throws<ArgumentNullException>(() => _world.View.CreateLinkedView(mob, null!, null)).ParamName);
        // Both calls threw, and the context is still empty: the template is checked before an
        // entity is created, so a failed call leaves nothing to clean up.
        Assert.Empty(_world.View.GetEntities());
    }

    [Fact]
    public void Asking_a_link_for_its_trigger_is_an_invalid_operation()
    {
        var link = new TriggerAskingLink(_world.Contexts);

        Assert.Throws<InvalidOperationException>(link.AskTrigger);
    }

    [Fact]
    public void A_selector_that_yields_no_template_creates_no_template_entity()
    {
        // The filter accepts the mob but the selector returns null, so it is the missing template
        // alone that keeps the view context empty.
        _world.Systems.Link(GameMatcher.Mob, _ => true, _ => null, null);
        _world.Mob();

        _world.Pass();

        Assert.Empty(_world.View.GetEntities());
    }

    /// <summary>
    /// Each string runs as its own case. Mark matches the first two by name and sends anything else
    /// to the overlapped pair, so a new kind needs an arm of its own there.
    /// </summary>
    public static TheoryData<string> MarkKinds => new() { "hit", "highlight", "overlapped" };

    [Theory]
    [MemberData(nameof(MarkKinds))]
    public void A_mark_counts_on_the_pass_it_was_made_on_and_two_marks_for_one_id_both_count(string kind)
    {
        var (create, query) = Mark(kind);
        var mob = _world.Mob();
        var other = _world.Mob();
        Assert.False(query(_world.View, mob));

        var first = create(_world.View, mob);
        create(_world.View, mob);
        // One of the two marks for the mob is destroyed. The query must still find the other, so
        // marks for one id have to exist side by side and not replace each other.
        first.Destroy();

        Assert.True(query(_world.View, mob));
        Assert.False(query(_world.View, other));
        _world.Pass();
        // After the pass's clean-up, hit and highlight marks are gone while an overlapped mark is
        // still found.
        Assert.Equal(kind == "overlapped", query(_world.View, mob));
    }

    [Fact]
    public void A_drag_marker_counts_while_an_entity_carries_it()
    {
        var marker = _world.View.CreateEntity();
        Assert.False(_world.View.HasDragMarker(7));

        // The marker entity existed before this without counting; the query looks for the
        // component with the value 7, not for the entity.
        marker.AddAbilityDragMarker(7);

        Assert.True(_world.View.HasDragMarker(7));
        marker.Destroy();
        Assert.False(_world.View.HasDragMarker(7));
    }

    // Overlapped marks are consumed by the mob view, not by the pass's clean-up.
    private static (Func<ViewContext, GameEntity, ViewEntity> create, Func<ViewContext, GameEntity, bool> query) Mark(string kind) => kind switch
    {
        "hit" => (HitContextExtensions.CreateHit, HitContextExtensions.HasHit),
        "highlight" => (HighlightViewContextExtensions.CreateHighlightedFlag, HighlightViewContextExtensions.IsHighlighted),
        _ => (OverlappedContextExtensions.CreateOverlappedFlag, OverlappedContextExtensions.IsOverlapped),
    };

    /// <summary>
    /// Makes GetTrigger callable from the test through a public method. The filter and selector
    /// passed to the base are placeholders, as the system is not executed here.
    /// </summary>
    private sealed class TriggerAskingLink : LinkViewSystem
    {
        private readonly GameContext _game;

        public TriggerAskingLink(Contexts contexts) : base(contexts, GameMatcher.Mob, _ => true, _ => null, null)
        {
            _game = contexts.game;
        }

        public void AskTrigger() => GetTrigger(_game);
    }
}
