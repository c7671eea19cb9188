namespace Trn.Reference.Formatters;

/// <summary>A formatter of embedded value records, which have neither a text form nor an equality.</summary>
public abstract class ValueRecordFormatter<T> : Formatter<T>
{
    public override string? SerializeToString(T? value) => throw new NotImplementedException();

    public override T? DeserializeFromString(string? text, IStringDeserializationContext context) =>
        throw new NotImplementedException();

    public override bool AreEqual(T? first, T? second) => throw new NotImplementedException();
}
