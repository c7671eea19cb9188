using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// The view lifecycle: links first, then the systems that take instances for view entities, bind, draw and release
/// them. A pass reruns every member until no behaviour is pending, at most <see cref="MaxRuns"/> times.
/// </summary>
public abstract class ViewFeature : Feature
{
    public const int MaxRuns = 10;

    private readonly Contexts _contexts;
    private readonly Feature _linkSystems = new();
    private readonly Group<ViewEntity> _pendingViews;

    protected ViewFeature(Contexts contexts)
    {
        _contexts = contexts;
        _pendingViews = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.View).NoneOf(ViewMatcher.Initialized));
        base.Add(_linkSystems);
        base.Add(new UnlinkViewSystem(contexts));
        base.Add(new RemoveLinkedViewsSystem(contexts));
        base.Add(new DestroyChildrenSystem(contexts));
        base.Add(new FilterViewSystem(contexts));
        base.Add(new RemoveSceneObjectSystem(contexts));
        base.Add(new UnsubscribeViewSystem(contexts));
        base.Add(new StartDeactivateSceneObjectSystem(contexts));
        base.Add(new DeactivateSceneObjectSystem(contexts));
        base.Add(new ReleaseSceneObjectSystem(contexts));
        base.Add(new MarkDisposedSystem(contexts));
        base.Add(new DestroySystem(contexts));
        base.Add(new AddSceneObjectSystem(contexts));
        base.Add(new SubscribeViewSystem(contexts));
        base.Add(new ViewActivateSystem(contexts));
        base.Add(new DrawViewSystem(contexts));
    }

    /// <summary>A link goes into the link group, any other system after the members already added.</summary>
    public override ViewFeature Add(ISystem system)
    {
        if (system is LinkViewSystem)
        {
            _linkSystems.Add(system);
        }
        else
        {
            base.Add(system);
        }
        return this;
    }

    /// <summary>Presents every game entity that comes to match the matcher by the selected template (none: nothing) under the parent.</summary>
    public ViewFeature Link(IMatcher<GameEntity> matcher, Func<GameEntity, bool> filter, Func<GameEntity, ObjectTemplate?> templateSelector, Transform? parent) =>
        Add(new LinkViewSystem(_contexts, matcher, filter, templateSelector, parent));

    /// <summary>Forgets the game entities the links gathered since the last pass, so that they get no view.</summary>
    public void ClearLinks() => _linkSystems.ClearReactiveSystems();

    public override void Execute()
    {
        var runs = 0;
        do
        {
            base.Execute();
            runs++;
        }
        while (_pendingViews.count > 0 && runs < MaxRuns);

        if (_pendingViews.count > 0)
        {
            throw new InvalidOperationException(string.Format("Loop did {0} attempts but still got {1} pending views", runs, _pendingViews.count));
        }
    }
}
