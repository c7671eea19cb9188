/*
 * Pins the text form of requests and responses, which ends up in error messages: a start line, one
 * line per header, a blank line, then the body if there is one. No server or loop is needed.
 */
using System.Text;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class HttpTextFormTests
{
    private static readonly string NL = Environment.NewLine;

    [Fact]
    public void ARequestShowsPathHeadersAndBodyWithSecretsHidden()
    {
        var headers = new OrderedDictionary<string, string?>
        {
            ["passthrough"] = "0b7a", ["token"] = "abc.def.ghi", ["Content-Type"] = "application/json", ["login-id"] = "dev", ["Device-Id"] = "ad",
        };
        var request = new HttpRequest("https://host:81/base/cmd?q=1", "POST", headers, Encoding.UTF8.GetBytes("{}"));

        // Of the five headers only Content-Type keeps its value; the host and port are left out of
        // the first line, while path and query stay.
        Assert.Equal(
            "POST /base/cmd?q=1 HTTP" + NL + "passthrough: ***" + NL + "token: ***" + NL + "Content-Type: application/json" + NL
            + "login-id: ***" + NL + "Device-Id: ***" + NL + NL + "{}" + NL + NL,
            request.ToString());
    }

    [Fact]
    public void AResponseWithoutHeadersOrBodyIsItsStatusLine()
    {
        Assert.Equal("HTTP 204" + NL + NL, new HttpResponse(204, new Dictionary<string, string>(), null).ToString());
        // An empty body prints nothing, just like the null body above.
        Assert.Equal("HTTP 200" + NL + "token: ***" + NL + NL, new HttpResponse(200, new Dictionary<string, string> { ["token"] = "t" }, []).ToString());
    }
}
