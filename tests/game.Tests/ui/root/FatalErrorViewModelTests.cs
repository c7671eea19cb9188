/*
 * Checks which dialog a fatal error shows, what its button does, how the exception report is laid
 * out and how the two report handlers behave. The choice tests turn a failure name into an
 * exception, build the screen with a fixed connection status and hand it to AssertDialog, which
 * checks the dialog and then presses its button. That press raises the restart count, a field that
 * starts at zero in each case because xUnit makes a new instance for it.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Status = Orn.Platform.Networking.InternetConnectionStatus;

namespace Game.Tests.Ui.Root;

public sealed class FatalErrorViewModelTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly TableLocalization _localization = new(new());
    private int _restarts;

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Columns are the failure name, the connection status, the expected header, body and button
    /// ids, and whether the button is green. The status decides only for some failures: "other"
    /// gives the general error on WiFi and the network error when Offline, while a timeout gives
    /// the network error even on WiFi and an expired token the general one even when Offline.
    /// </summary>
    public static TheoryData<string, Status, string, string, string, bool> Failures => new()
    {
        { "content update", Status.WiFi, "LID_CONTENT_UPDATE_HEADER", "LID_CONTENT_UPDATE_BODY", "LID_OK", false },
        { "content update", Status.Offline, "LID_CONTENT_UPDATE_HEADER", "LID_CONTENT_UPDATE_BODY", "LID_OK", false },
        { "token expired", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "token expired", Status.WWAN, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "other", Status.WiFi, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "null", Status.Unknown, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "other", Status.Offline, "LID_NETWORK_ERROR_TITLE", "LID_NETWORK_ERROR_TEXT", "LID_RELOAD", true },
        { "null", Status.Offline, "LID_NETWORK_ERROR_TITLE", "LID_NETWORK_ERROR_TEXT", "LID_RELOAD", true },
        { "timeout", Status.WiFi, "LID_NETWORK_ERROR_TITLE", "LID_NETWORK_ERROR_TEXT", "LID_RELOAD", true },
        // A fault of the device itself is no lost connection, whatever the status says.
        { "file", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "no permission", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "damaged shipped file", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "damaged template", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "damaged bundle", Status.Offline, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", false },
        { "save failed", Status.Offline, "LID_SAVE_FAILED_HEADER", "LID_SAVE_FAILED_BODY", "LID_OK", false },
        { "save failed", Status.WiFi, "LID_SAVE_FAILED_HEADER", "LID_SAVE_FAILED_BODY", "LID_OK", false },
        { "http", Status.Offline, "LID_NETWORK_ERROR_TITLE", "LID_NETWORK_ERROR_TEXT", "LID_RELOAD", true },
        { "socket under io", Status.Offline, "LID_NETWORK_ERROR_TITLE", "LID_NETWORK_ERROR_TEXT", "LID_RELOAD", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_kind_of_failure_and_the_connection_choose_the_dialog(string failure, Status status, string header, string body, string button, bool green)
    {
        // Wrapping matters: an IOException alone counts as a device fault, but with a
        // SocketException inside it is a network failure. Likewise a TemplateException inside an
        // InvalidOperationException gives the general error when offline, where the bare one gives
        // the network error. Names without an arm, such as "null", give no exception.
        Exception? exception = failure switch
        {
            "content update" => new MoxContentUpdateRequiredException(),
            "token expired" => new MoxTokenExpiredException(),
            "timeout" => new TimeoutException(),
            "other" => new InvalidOperationException(),
            "file" => new IOException("Could not find a part of the path"),
            "no permission" => new UnauthorizedAccessException(),
            "damaged shipped file" => new AggregateException(new Trn.Reference.ReferenceFormatException("bad table", 0)),
            "damaged template" => new InvalidOperationException("open", new TemplateException("Template \"MainMenu\" is not valid JSON")),
            "damaged bundle" => new AssetBundleFormatException("not a bundle"),
            "save failed" => new SaveFailedException(new FileFaultException("/data/save", FileFault.DiskFull, writing: true, new IOException("No space left on device", 28))),
            "http" => new HttpRequestException("refused"),
            "socket under io" => new IOException("reset", new System.Net.Sockets.SocketException(104)),
            _ => null,
        };
        // The clock is stopped first, so the scale of 1 read at the end must come from the screen.
        _content.Runtime.Time.timeScale = 0f;

        using var screen = new FatalErrorViewModel(exception, () => _restarts++, _localization, () => status);

        AssertDialog(screen, header, body, button, green);
        Assert.Equal(1f, _content.Runtime.Time.timeScale);
    }

    /// <summary>
    /// With serverOnDevice set, being offline is no longer enough: "other" gives the general error
    /// here, though the same status gives the network error in the test above. A timeout or an
    /// HttpRequestException, here one level down, still blames the connection.
    /// </summary>
    [Theory]
    [InlineData("other", "LID_FATAL_ERROR_HEADER")]
    [InlineData("null", "LID_FATAL_ERROR_HEADER")]
    [InlineData("http", "LID_NETWORK_ERROR_TITLE")]
    [InlineData("timeout", "LID_NETWORK_ERROR_TITLE")]
    public void With_the_server_on_the_device_an_offline_device_blames_the_connection_only_for_a_network_failure(string failure, string header)
    {
        Exception? exception = failure switch
        {
            "other" => new NullReferenceException(),
            "http" => new InvalidOperationException("download", new HttpRequestException("refused")),
            "timeout" => new TimeoutException(),
            _ => null,
        };

        using var screen = new FatalErrorViewModel(exception, () => _restarts++, _localization, () => Status.Offline, serverOnDevice: true);

        // The header settles the other expectations, since the network dialog has its own text, a
        // reload button and the green colour.
        var network = header == "LID_NETWORK_ERROR_TITLE";
        AssertDialog(screen, header, network ? "LID_NETWORK_ERROR_TEXT" : "LID_FATAL_ERROR_BODY", network ? "LID_RELOAD" : "LID_OK", network);
    }

    [Fact]
    public void A_failure_as_text_shows_the_general_error()
    {
        _content.Runtime.Time.timeScale = 0f;

        using var screen = new FatalErrorViewModel("condition\nstack", () => _restarts++, _localization);

        AssertDialog(screen, "LID_FATAL_ERROR_HEADER", "LID_FATAL_ERROR_BODY", "LID_OK", green: false);
        Assert.Equal(1f, _content.Runtime.Time.timeScale);
        Assert.Equal("condition\nstack", screen.exceptionReport);
    }

    /// <summary>
    /// The restart count must be 0 on entry and is 1 on return, so a test can call this once only.
    /// </summary>
    private void AssertDialog(FatalErrorViewModel screen, string header, string body, string button, bool green)
    {
        var delivered = new List<IDisposable>();
        var completed = false;
        // The subscription has to deliver one dialog and complete at once, as no frame is stepped
        // before both are checked.
        screen.errorDialog.Subscribe(delivered.Add, () => completed = true);
        var dialog = Assert.IsType<GenericDialogViewModel>(Assert.Single(delivered));
        Assert.True(completed);
        Assert.Equal(header, dialog.header.Value);
        Assert.Equal(body, Observed.Latest(dialog.body));
        var only = (GenericDialogButtonText)Assert.Single(dialog.buttons);
        Assert.Equal(green, only is GenericDialogButtonGreenText);
        Assert.Equal(button, Observed.Latest(only.text));

        // Neither way round the button may work: close refuses to run, and the background tap
        // leaves the restart count at 0.
        Assert.False(dialog.close.Execute());
        dialog.backgroundTap.Execute();
        Assert.Equal(0, _restarts);
        only.OnClick();
        Assert.Equal(1, _restarts);
    }

    [Fact]
    public void The_report_gives_each_exception_of_the_chain_and_the_binding_failures_at_its_end()
    {
        var view = new SceneObject(_content.Runtime, "panel");
        // Only the first binding failure is thrown and so has a stack trace. The second one and
        // the binding exception itself have none, which leaves their trace lines empty in the
        // report.
        var binding = new ViewBindingException("model", view, [Thrown(new ArgumentException("first")), new FormatException("second")]);
        var outer = Thrown(new InvalidOperationException("outer", binding));

        var lines = FatalErrorViewModel.FormatException(outer).Split('\n');

        // The indices rely on each message and stack trace taking one line: 0 to 2 are the outer
        // exception, 3 to 7 the inner one, 8 to 12 the first binding failure and 13 to 17 the
        // second.
        Assert.Equal(["InvalidOperationException", "outer", outer.StackTrace!], lines[..3]);
        Assert.Equal(["", "Inner Exception:", "ViewBindingException", binding.Message, ""], lines[3..8]);
        Assert.Equal(["", "Binding exception 0 (view='panel')", "ArgumentException", "first"], lines[8..12]);
        Assert.Contains("Thrown", lines[12]);
        Assert.Equal(["", "Binding exception 1 (view='panel')", "FormatException", "second", ""], lines[13..]);
        Assert.Equal("No exception provided", FatalErrorViewModel.FormatException(null));
    }

    [Fact]
    public void The_handlers_show_the_report_until_clicked_and_append_it_to_a_dated_file()
    {
        using var screen = new FatalErrorViewModel(new InvalidOperationException("x"), () => { }, _localization, () => Status.WiFi);
        Assert.Equal(["Show Exception", "Save Exception"], screen.exceptionHandlers.Select(pair => pair.Key));

        screen.exceptionHandlers[0].Value.Execute("report");
        var shown = Assert.IsType<ExceptionsViewModel>(screen.exceptionInfo.Value);
        Assert.Equal("report", shown.text.Value);
        // The click clears the slot and also disposes the model that was in it, so a shown report
        // can't be used again afterwards.
        shown.onClick.Execute();
        Assert.Null(screen.exceptionInfo.Value);
        Assert.True(shown.IsDisposed);

        var folder = Application.persistentDataPath;
        // With the folder gone, the handler has to create it itself, and the single file found
        // next is the one it wrote.
        Directory.Delete(folder, recursive: true);
        screen.exceptionHandlers[1].Value.Execute("one");
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Matches(@"^ExceptionMessage_\[\d\d\.\d\d\.\d\d_\d\d-\d\d-\d\d\]\.txt$", Path.GetFileName(file));
        Assert.Equal("one\n", File.ReadAllText(file));
    }

    /// <summary>
    /// Throwing fills in StackTrace, which a merely constructed exception lacks. Throw and catch
    /// sit in one method, so the trace has a single frame and fits on the one line the report test
    /// expects.
    /// </summary>
    private static T Thrown<T>(T exception)
        where T : Exception
    {
        try
        {
            throw exception;
        }
        catch (T caught)
        {
            return caught;
        }
    }
}
