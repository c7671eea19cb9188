namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Turns a definition's text into a value of a parameter or result type.</summary>
public interface IBehaviourTreeDataConverter
{
    bool CanConvert(Type from, Type to);

    bool TryConvert(object? input, Type toType, out object? output);
}
