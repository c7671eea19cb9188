namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>The converters of the meta tree, in the order in which they are tried.</summary>
public static class BehaviourTreeDataConverters
{
    public static IBehaviourTreeDataConverter[] Create() =>
    [
        new BehaviourTreeStringToBoolConverter(),
        new BehaviourTreeStringToDoubleConverter(),
        new BehaviourTreeStringToEntityRefIdConverter(),
        new BehaviourTreeStringToFloatConverter(),
        new BehaviourTreeStringToIntConverter(),
        new BehaviourTreeStringToLongConverter(),
        new BehaviourTreeStringToStringConverter(),
    ];
}
