using Platform.HttpLib;

namespace Trn.Ost;

/// <summary>The HTTP library's process-wide logger in this client: it keeps the library silent.</summary>
public sealed class HttpLibLogger : ILogger
{
#if DEBUG
    public LogLevels Level { get; set; } = LogLevels.Warning;
#else
    public LogLevels Level { get; set; } = LogLevels.Error;
#endif

    public string FormatVerbose { get; set; } = "[{0}] D [{1}]: {2}";

    public string FormatInfo { get; set; } = "[{0}] I [{1}]: {2}";

    public string FormatWarn { get; set; } = "[{0}] W [{1}]: {2}";

    public string FormatErr { get; set; } = "[{0}] Err [{1}]: {2}";

    public string FormatEx { get; set; } = "[{0}] Ex [{1}]: {2} - Message: {3}  StackTrace: {4}";

    public void Verbose(string division, string verb)
    {
    }

    public void Information(string division, string info)
    {
    }

    public void Warning(string division, string warn)
    {
    }

    public void Error(string division, string err)
    {
    }

    public void Exception(string division, string msg, Exception? ex)
    {
    }
}
