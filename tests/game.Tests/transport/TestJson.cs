using Trn.JSON;

namespace Game.Tests.Transport;

/// <summary>The codec with the system's settings.</summary>
public static class TestJson
{
    public static JSONCodec Codec() => new(null, false, false, null, null, false, true, "@type", null);
}
