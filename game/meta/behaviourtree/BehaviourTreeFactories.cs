using Trn.BehaviourTree.Model.Nodes;

namespace Trn.BehaviourTree.Model;

/// <summary>The node factories of the meta tree, in the order in which a definition is offered to them.</summary>
public static class BehaviourTreeFactories
{
    /// <summary>The factories with the standard data converters.</summary>
    public static INodeFactory[] Create(object[] reflectiveDataSources) => Create(BehaviourTreeDataConverters.Create(), reflectiveDataSources);

    public static INodeFactory[] Create(IBehaviourTreeDataConverter[] converters, object[] reflectiveDataSources) =>
        [
            new AlwaysSuccessFactory(),
            new InverterFactory(),
            new ParallelFactory(),
            new MethodBindFactory(converters, reflectiveDataSources),
            new ObservableBindFactory(converters, reflectiveDataSources),
            new ResetFactory(),
            new SelectorFactory(),
            new SequenceFactory(),
            new UntilSuccessedFactory(),
        ];
}
