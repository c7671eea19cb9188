/*
 * Builds every codec through one constructor call, so a test names only the setting it varies;
 * WithConverters goes through Plain too and just adds the list, dictionary and date converters.
 */
using Trn.JSON;

namespace Core.Tests.Json;

/// <summary>Codecs with the system's settings: no beautify, no escaping, short names, "@type".</summary>
internal static class TestCodecs
{
    public static JSONCodec Plain(
        IEnumerable<Converter>? converters = null,
        bool ignoreUnknown = false,
        IPolymorphicTypePolicy? policy = null,
        bool beautify = false,
        bool escaping = false) =>
        new(converters, beautify, escaping, null, null, ignoreUnknown, true, "@type", null, policy);

    public static JSONCodec WithConverters(IPolymorphicTypePolicy? policy = null) =>
        Plain([new IListConverter(), new IDictionaryConverter(), new DateTimeConverter()], policy: policy);
}
