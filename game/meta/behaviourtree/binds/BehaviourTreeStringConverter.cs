namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Converts text to a T, for a target of type T itself or of the general object type.</summary>
public abstract class BehaviourTreeStringConverter<T> : IBehaviourTreeDataConverter
{
    public bool CanConvert(Type from, Type to) => from == typeof(string) && (to == typeof(T) || to == typeof(object));

    public bool TryConvert(object? input, Type toType, out object? output)
    {
        output = null;
        if (input is null || !CanConvert(input.GetType(), toType) || !TryParse((string)input, out var value))
        {
            return false;
        }

        output = value;
        return true;
    }

    protected abstract bool TryParse(string text, out T value);
}
