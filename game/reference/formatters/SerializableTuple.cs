namespace Trn.Game;

/// <summary>A key with a value, such as an item with its weight in a drop list.</summary>
public class SerializableTuple<T1, T2>
{
    public T1? key;
    public T2? value;
}
