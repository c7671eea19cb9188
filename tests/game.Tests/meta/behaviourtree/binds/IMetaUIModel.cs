namespace Game.Tests.Meta.BehaviourTree.Binds;

/// <summary>The interface the test navigator stands behind, as the meta UI model's does.</summary>
public interface IMetaUIModel
{
    bool isGameplayStarted { get; }
}
