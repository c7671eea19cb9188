using Trn.JSON;
using Trn.Ost.Game.Net;
using Trn.Reference;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's codec: design entities are written as their ids and read back through the scope's reference data.</summary>
public static class MetaJsonCodec
{
    public const string PolymorphicTypeKey = "@type";

    public static JSONCodec Create(IReference reference) => new(
        [new IListConverter(), new IDictionaryConverter(), new EntityRefConverter(reference), new EntityRefIdConverter(), new DateTimeConverter(),
            new Fixed64Converter()],
        beautify: false,
        charactersEscaping: false,
        nonSerializableAttributes: null,
        serializableAttributes: null,
        ignoreUnknownIVars: false,
        useShortTypeNames: true,
        polymorphicTypeKey: PolymorphicTypeKey,
        typeMembersComparer: null);
}
