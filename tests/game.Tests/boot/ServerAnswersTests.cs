/*
 * Takes each bad answer through the client code to the dialog a player would see. Answers lists
 * the request, the answer and the expected dialog and log text; Scripted turns the answer's name
 * into server behaviour, Send picks the client, and ShownOnline feeds the resulting exception to
 * the error screen. The server is shared, so each case asks under a new name, which keeps scripts
 * and request counts apart.
 */
using Game.TestServer;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Orn.Platform;
using Trn.Kap.Meta;
using Trn.NewTransport;
using Trn.Ost;
using Game.Tests.Meta.ValueUpgrade;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Boot;

/// <summary>
/// What a player online sees of each unwelcome answer of the server to the requests of the start (the environment, a
/// command, the A/B file), and what the error screen's log line says of it: that line is the failure's text.
/// </summary>
public sealed class ServerAnswersTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private const string Error = "LID_FATAL_ERROR_HEADER";
    private const string NoConnection = "LID_NETWORK_ERROR_TITLE";
    /// <summary>
    /// Given to the messenger as its number of attempts and used as the expected number of sends,
    /// so the two cannot drift apart.
    /// </summary>
    private const int Tries = 3;

    /// <summary>Short, and always passed: a drip never ends.</summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Far shorter than Timeout, so data keeps arriving and only a limit on the whole request can
    /// end it.
    /// </summary>
    private static readonly TimeSpan DripPause = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// Static because xUnit creates an instance per case; an instance counter would start again and
    /// repeat names on the shared server.
    /// </summary>
    private static int _names;

    private readonly EngineLoop loop = new();

    public static TheoryData<string, string, string, string> Answers()
    {
        // One byte above the ceiling is the smallest answer that must be refused.
        var over = (AnswerCeiling.Bytes + 1L).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var data = new TheoryData<string, string, string, string>();
        foreach (var request in new[] { "environment", "command", "ab file" })
        {
            foreach (var status in new[] { "401", "403", "429", "503" })
            {
                data.Add(request, status, Error, "HTTP " + status);
            }

            // An endless redirect has to end as a failure that carries the redirect's own status.
            data.Add(request, "redirect loop", Error, "HTTP 307");
            // With a declared length the log can name the actual size. The chunked answer on the
            // next line declares none, so only the ceiling can be named.
            data.Add(request, "oversized", Error, over + " bytes");
            data.Add(request, "oversized chunked", Error, "ceiling of " + AnswerCeiling.Bytes + " bytes");
        }

        // The A/B file's time-out is fixed at ten seconds; a drip there says nothing the environment's does not.
        data.Add("environment", "drip", NoConnection, nameof(OnlineEnvironmentStateFactory));
        data.Add("command", "drip", NoConnection, "HTTP request timed out");
        return data;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task An_answer_of_the_server_online_shows_the_error_of_its_kind_and_is_logged_by_status_or_size(
        string request, string answer, string dialog, string logged)
    {
        var name = "answer" + Interlocked.Increment(ref _names);
        // A default answers each request for this name, so repeated attempts meet the same answer.
        fixture.Server.SetDefault(name, Scripted(answer));

        var error = await Assert.ThrowsAnyAsync<Exception>(() => Send(request, name));

        Assert.Equal(dialog, ShownOnline(error));
        // ToString also prints inner exceptions, so the text may stand in a wrapped cause.
        Assert.Contains(logged, error.ToString(), StringComparison.Ordinal);
        if (answer.StartsWith("oversized", StringComparison.Ordinal))
        {
            // An oversized answer counts as one that does not decode, which is also why the
            // command is sent again in the next test.
            Assert.IsAssignableFrom<Trn.JSON.JSONException>(error);
        }
    }

    /// <summary>
    /// A 403 is final after one send, while a 503 and both oversized forms use up all the attempts.
    /// </summary>
    [Theory]
    [InlineData("503", Tries)]
    [InlineData("oversized", Tries)]
    [InlineData("oversized chunked", Tries)]
    [InlineData("403", 1)]
    public async Task A_command_sends_again_after_a_server_error_and_an_oversized_answer_as_after_one_that_does_not_decode(string answer, int sends)
    {
        var name = "answer" + Interlocked.Increment(ref _names);
        fixture.Server.SetDefault(name, Scripted(answer));

        await Assert.ThrowsAnyAsync<Exception>(() => Send("command", name));

        Assert.Equal(sends, fixture.Server.ReceivedFor(name).Count);
    }

    [Fact]
    public async Task An_answer_just_under_the_ceiling_is_read_whole()
    {
        var name = "answer" + Interlocked.Increment(ref _names);
        // The two quotes and the letters together make exactly AnswerCeiling.Bytes bytes, the
        // largest body this test expects to pass. Decoding removes the quotes, hence the length
        // two below the ceiling.
        var body = "\"" + new string('x', AnswerCeiling.Bytes - 2) + "\"";
        fixture.Server.SetDefault(name, ScriptedAnswer.Ok(body));

        var reply = await WithMessenger(messenger => messenger.Send<string, object>(name, null, new { }, CancellationToken.None, null, false));

        Assert.Equal(AnswerCeiling.Bytes - 2, reply!.Length);
    }

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// Names without an arm of their own are parsed as a status number, so a misspelt one throws a
    /// FormatException instead of passing unnoticed.
    /// </summary>
    private static ScriptedAnswer Scripted(string answer) => answer switch
    {
        "redirect loop" => ScriptedAnswer.RedirectLoop(),
        "oversized" => ScriptedAnswer.Oversized(AnswerCeiling.Bytes + 1L, withLength: true),
        "oversized chunked" => ScriptedAnswer.Oversized(AnswerCeiling.Bytes + 1L, withLength: false),
        "drip" => ScriptedAnswer.Drip(DripPause),
        _ => ScriptedAnswer.WithStatus(int.Parse(answer, System.Globalization.CultureInfo.InvariantCulture), "{\"error\":\"no\"}"),
    };

    /// <summary>
    /// "ab file" falls to the last arm. Its factory is given no time-out, unlike the other two,
    /// which get the short Timeout.
    /// </summary>
    private Task Send(string request, string name) => request switch
    {
        "environment" => loop.Run(() => new OnlineEnvironmentStateFactory(fixture.Server.BaseUrl.AbsoluteUri, name, RulesWorld.Codec(), Timeout).Create()),
        "command" => WithMessenger(async messenger =>
        {
            await messenger.Send(name, null, CancellationToken.None, null, false);
            return 0;
        }),
        _ => loop.Run(() => new OfflineABTestingStateFactory(fixture.Server.BaseUrl.AbsoluteUri, name).Fetch("player")),
    };

    /// <summary>
    /// Creates a messenger for this one call and disposes it even when the call throws, which is
    /// the usual outcome here. Both happen on the loop's main thread, and the zero only gives
    /// OnMain a value to return.
    /// </summary>
    private async Task<T> WithMessenger<T>(Func<MoxMessenger, Task<T>> send)
    {
        var messenger = loop.OnMain(() =>
            new MoxMessenger(fixture.Server.BaseUrl.AbsoluteUri, new HttpClientAgent(), TestJson.Codec(), new MoxTokenContainer(TestJson.Codec()), Tries, TimeSpan.FromMilliseconds(20), Timeout));
        try
        {
            return await loop.Run(() => send(messenger));
        }
        finally
        {
            loop.OnMain(() =>
            {
                messenger.Dispose();
                return 0;
            });
        }
    }

    // The header of the dialog the error screen shows once the platform has reported a connection.
    private string ShownOnline(Exception error) => loop.OnMain(() =>
    {
        // The status is fixed to WiFi, so a missing-connection header can come only from the
        // exception. The text table is empty, so the header shows its key, which is what the
        // constants above hold.
        using var screen = new FatalErrorViewModel(error, () => { }, new TableLocalization([]), static () => Networking.InternetConnectionStatus.WiFi);
        GenericDialogViewModel? shown = null;
        screen.errorDialog.Subscribe(dialog => shown = (GenericDialogViewModel)dialog);
        // Relies on the subscription delivering the current dialog at once; otherwise shown would
        // still be null here.
        return shown!.header.Value;
    });
}
