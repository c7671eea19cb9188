using System.Text;

namespace Game.TestServer;

/// <summary>Session tokens in the server's form: three base64url parts, the middle one a JSON payload.</summary>
public static class TestTokens
{
    /// <summary>A token whose payload is <c>{"cid":"<paramref name="cid"/>"}</c>.</summary>
    public static string ForPlayer(string cid) => WithPayload("{\"cid\":\"" + cid + "\"}");

    /// <summary>A token with the given JSON payload text.</summary>
    public static string WithPayload(string payloadJson) =>
        Part("{\"alg\":\"HS256\",\"typ\":\"JWT\"}") + "." + Part(payloadJson) + "." + Part("signature");

    /// <summary>A token whose payload part is exactly <paramref name="payloadPart"/>, already base64url.</summary>
    public static string WithRawPayloadPart(string payloadPart) => Part("{}") + "." + payloadPart + "." + Part("signature");

    public static string Part(string text) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(text)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
