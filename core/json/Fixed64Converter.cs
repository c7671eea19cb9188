using System.Globalization;
using Orn.Pell.Core.Types;
using Trn.JSON;

namespace Trn.Ost.Game.Net;

/// <summary>Writes a <see cref="Fixed64"/> as a bare JSON number in the shortest form that reads back to the same double.</summary>
/// <remarks>Every value within ±2^21 therefore survives a write and a read bit for bit.</remarks>
public sealed class Fixed64Converter() : Converter(typeof(Fixed64), TypeMatching.SameOrDerived)
{
    public override object? Read(Reader.Translator translator, Type type) =>
        Fixed64.FromDouble((double)translator.ReadDefaultValue(typeof(double))!);

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType)
    {
        Span<char> text = stackalloc char[32];
        ((Fixed64)value).ToDouble().TryFormat(text, out var written, "R", CultureInfo.InvariantCulture);
        writer.WriteRaw(text[..written]);
    }
}
