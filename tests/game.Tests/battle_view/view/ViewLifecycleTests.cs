/*
 * Follows a view instance from its creation for a mob, through binding, activation and drawing, to
 * its exit and return to the pool. Tests register a link or create a linked view, then alternate
 * engine frames, which advance exit routines, with passes, which run the view feature and its
 * clean-up. Probe behaviours on the templates count activations, draws and deactivations. An
 * instance has a template entity, an owner entity and one entity for each behaviour, and these end
 * at different times when an exit is running.
 */
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class ViewLifecycleTests : IDisposable
{
    private readonly ViewWorld _world = new();
    private readonly ObjectTemplate _mobTemplate = ViewWorld.Template(ViewWorld.MobTemplate);
    private readonly ObjectTemplate _markerTemplate = ViewWorld.Template(ViewWorld.MarkerTemplate);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives mobs that pass the filter an instance of the template. The filter is asked again on
    /// later passes, which lets a test hide and show a mob by changing a captured variable.
    /// </summary>
    private void LinkMobs(ObjectTemplate template, Func<GameEntity, bool>? filter = null) =>
        _world.Systems.Link(GameMatcher.Mob, filter ?? (_ => true), _ => template, null);

    [Fact]
    public void A_mob_created_before_the_pass_is_instanced_bound_activated_and_drawn_in_that_pass()
    {
        LinkMobs(_mobTemplate);
        var mob = _world.Mob();

        _world.Pass();

        var instance = Assert.Single(_world.Instances());
        var probe = instance.GetComponent<ProbeView>()!;
        var exit = instance.GetComponentInChildren<ExitProbeView>()!;
        var plain = instance.GetComponentInChildren<PlainProbeView>()!;
        // All of it happens in one pass: a single activation, a single draw, and the mob already
        // bound at activation time.
        Assert.Equal((1, 1, mob), (probe.activations, probe.draws, probe.activatedWith));
        Assert.Equal((1, 1, mob), (exit.activations, exit.draws, exit.activatedWith));
        Assert.Equal(1, plain.draws);
        Assert.All(new View[] { probe, exit, plain }, view => Assert.Same(_world.Contexts, view.contexts));
        // The instance's own behaviour comes first, and each behaviour entity hangs under the owner.
        var behaviours = _world.View.GetEntitiesWithSceneObject(instance).Where(e => e.hasView).OrderBy(e => e.creationIndex).ToList();
        Assert.Equal(new IView[] { probe, exit, plain }, behaviours.Select(e => e.view.value));
        var owner = _world.View.GetEntityWithSceneObjectOwner(instance)!;
        // Behaviour entities carry the mob's id as their link and the owner's creation index as
        // their parent, so they can be found from the mob and fall with the owner.
        Assert.All(behaviours, e => Assert.Equal((mob.id.value, owner.creationIndex, true), (e.gameEntityLink.id, e.parent.id, e.isInitialized)));
        Assert.Same(behaviours[0], probe.viewEntity);
    }

    [Fact]
    public void A_view_created_after_binding_is_bound_and_activated_by_a_further_run_of_the_same_pass()
    {
        LinkMobs(_markerTemplate);
        _world.Mob();
        _world.Pass();
        var probe = _world.Instances()[0].GetComponent<ProbeView>()!;
        var late = new ProbeView();
        probe.onDraw = view =>
        {
            // The callback removes itself first, so the further run's draw does not create another
            // view.
            view.onDraw = null;
            view.contexts!.view.CreateEntity().AddView(late);
        };

        _world.Pass();

        // One draw comes from the first pass and two from the second: the run that created the
        // late view and the further run that bound it.
        Assert.Equal(3, probe.draws);
        Assert.Equal(1, late.activations);
        Assert.True(_world.View.GetEntityWithView(late)!.isInitialized);
    }

    [Fact]
    public void Views_still_pending_after_ten_runs_fail_the_pass_and_nothing_is_rolled_back()
    {
        LinkMobs(_markerTemplate);
        _world.Mob();
        _world.Pass();
        var probe = _world.Instances()[0].GetComponent<ProbeView>()!;
        // The callback stays in place, so each run's draw leaves a new unbound view behind and the
        // pass cannot settle.
        probe.onDraw = view => view.contexts!.view.CreateEntity().AddView(new ProbeView());

        var error = Assert.Throws<InvalidOperationException>(_world.Pass);

        Assert.Equal("Loop did 10 attempts but still got 1 pending views", error.Message);
        // One draw from the earlier pass plus one for each of the ten runs makes 11.
        Assert.Equal(1 + ViewFeature.MaxRuns, probe.draws);
        var spawned = _world.View.GetEntities().Where(e => e.hasView && e.view.value != probe && e.view.value is ProbeView).ToList();
        // Ten runs spawn ten views. A run initializes the view spawned by the run before it, so
        // nine are initialized and the last is the one pending view in the message. All ten remain
        // after the failure.
        Assert.Equal((ViewFeature.MaxRuns, ViewFeature.MaxRuns - 1), (spawned.Count, spawned.Count(e => e.isInitialized)));
    }

    [Fact]
    public void A_game_entity_destroyed_during_an_exit_destroys_the_template_entity_at_once_and_the_instance_returns_when_the_exit_ends()
    {
        LinkMobs(_mobTemplate);
        var mob = _world.Mob();
        _world.Pass();
        var instance = _world.Instances()[0];
        var exit = instance.GetComponentInChildren<ExitProbeView>()!;

        mob.Destroy();
        _world.Pass();

        // The template entity and the game link go in the pass that sees the mob's destruction,
        // although the instance stays on screen for its exit.
        Assert.Equal(0, _world.TemplateEntities);
        Assert.Null(exit.gameEntity);
        // The template sets the exit to two frames, so the instance must survive two rounds of
        // frame and pass; the third, below, releases it.
        for (var frame = 1; frame <= exit.frames; frame++)
        {
            _world.FrameAndPass();
            Assert.True(instance.activeSelf, $"left the screen after frame {frame}");
            Assert.Equal(0, exit.deactivations);
        }

        _world.FrameAndPass();

        Assert.False(instance.activeSelf);
        Assert.Equal((1, 1), (exit.deactivations, instance.GetComponent<ProbeView>()!.deactivations));
        Assert.Null(exit.contexts);
        Assert.Empty(_world.View.GetEntities());
        // The pool hands out the very same instance for the template, which proves that it was
        // returned and not just hidden.
        Assert.Same(instance, _world.Pool.Get(_mobTemplate));
    }

    [Fact]
    public void A_filter_false_then_true_lets_one_instance_leave_while_a_second_one_shows()
    {
        var shown = true;
        LinkMobs(_mobTemplate, _ => shown);
        _world.Mob();
        _world.Pass();
        var first = _world.Instances()[0];

        shown = false;
        // This pass starts the first instance's exit. The next round advances that exit by one
        // frame and, with the filter true again, makes a second instance instead of reviving the
        // leaving one.
        _world.FrameAndPass();
        shown = true;
        _world.FrameAndPass();

        var second = Assert.Single(_world.Instances(), instance => instance != first);
        Assert.True(first.activeSelf);
        Assert.Equal(1, second.GetComponent<ProbeView>()!.activations);
        var firstProbe = first.GetComponent<ProbeView>()!;
        // Recorded while the first instance is leaving. The count must not change in the two
        // rounds that follow, since a leaving view is no longer drawn.
        var drawsBeforeLeaving = firstProbe.draws;
        _world.FrameAndPass();
        Assert.True(first.activeSelf);
        _world.FrameAndPass();

        Assert.False(first.activeSelf);
        Assert.Equal(drawsBeforeLeaving, firstProbe.draws);
        Assert.Equal(1, _world.TemplateEntities);
        Assert.Equal(new[] { second }, _world.Instances());
        // The second instance was drawn in the pass that made it and in the two rounds after it,
        // hence 3.
        Assert.Equal(3, second.GetComponent<ProbeView>()!.draws);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_grandchildren_in_one_cascade_and_an_instance_without_exit_is_back_in_the_pool_in_that_pass()
    {
        var mob = _world.Mob();
        var parent = _world.View.CreateEntity();
        var child = _world.View.CreateLinkedView(mob, _markerTemplate, null);
        // Parents are named by creation index. The chain is parent, child, grandchild, and the
        // child alone holds an instance.
        child.AddParent(parent.creationIndex);
        var grandchild = _world.View.CreateEntity();
        grandchild.AddParent(child.creationIndex);
        _world.Pass();
        var instance = Assert.Single(_world.Instances());

        // The flag does not destroy anything by itself; the next pass carries it down the chain.
        // The mob is still alive, so the instance goes because of its parent and not because of
        // its link.
        parent.isDestroyed = true;
        _world.Pass();

        Assert.Empty(_world.View.GetEntities());
        Assert.False(instance.activeSelf);
        Assert.Equal(1, instance.GetComponent<ProbeView>()!.deactivations);
    }

    [Fact]
    public void A_cycle_of_parents_ends()
    {
        var first = _world.View.CreateEntity();
        var second = _world.View.CreateEntity();
        first.AddParent(second.creationIndex);
        second.AddParent(first.creationIndex);

        // Each entity is the other's parent, so the cascade comes back to where it began. It must
        // stop there and still remove both.
        first.isDestroyed = true;
        _world.Pass();

        Assert.Empty(_world.View.GetEntities());
    }

    [Fact]
    public void A_failing_exit_fails_that_pass_and_every_later_one_and_the_instance_is_not_returned()
    {
        LinkMobs(_mobTemplate);
        var mob = _world.Mob();
        _world.Pass();
        var instance = _world.Instances()[0];
        instance.GetComponentInChildren<ExitProbeView>()!.fail = true;
        mob.Destroy();
        // This pass starts the exit and does not fail yet; the routine breaks in the engine frame
        // that follows, and the passes after that report it.
        _world.Pass();

        _world.Frame();
        // Two passes without a frame between them show that the failure is reported again and not
        // forgotten once thrown.
        for (var pass = 0; pass < 2; pass++)
        {
            var error = Assert.Throws<DeactivateViewException>(_world.Pass);
            Assert.StartsWith("DeactivateAsync task for view ExitProbeView of scene object Mob failed with an exception:\nSystem.InvalidOperationException: exit broke", error.Message);
            Assert.Equal("exit broke", error.InnerException!.Message);
        }

        Assert.True(instance.activeSelf);
        Assert.Equal(0, instance.GetComponent<ProbeView>()!.deactivations);
        // The owner is marked as removed but still exists, so the stuck instance can be found and
        // torn down below.
        Assert.True(_world.View.GetEntityWithSceneObjectOwner(instance)!.isRemoved);

        // Tearing the views down still releases it.
        foreach (var entity in _world.View.GetEntities())
        {
            entity.isDestroyed = true;
        }
        _world.Pass();
        Assert.False(instance.activeSelf);
    }

    [Fact]
    public void Destroying_every_view_entity_releases_the_instance_at_once_without_starting_its_exit()
    {
        LinkMobs(_mobTemplate);
        _world.Mob();
        _world.Pass();
        var instance = _world.Instances()[0];

        // Everything is flagged at once, including the behaviour and owner entities. This path
        // skips the exit, unlike the destruction of the mob, which would let it play for its
        // frames.
        foreach (var entity in _world.View.GetEntities())
        {
            entity.isDestroyed = true;
        }
        _world.Pass();
        _world.Frame();

        Assert.False(instance.activeSelf);
        Assert.Empty(_world.View.GetEntities());
        // The released instance is inactive, so the search has to include inactive objects to
        // reach the probe on its child.
        Assert.Equal(0, instance.GetComponentInChildren<ExitProbeView>(includeInactive: true)!.steps);
    }
}
