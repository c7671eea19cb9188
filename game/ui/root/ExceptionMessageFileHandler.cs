using System.Globalization;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>Appends the report to a file named by the local time in the persistent data folder.</summary>
public sealed class ExceptionMessageFileHandler : IExceptionMessageHandler
{
    public const string FileNameFormat = "ExceptionMessage_[{0:MM.dd.yy_HH-mm-ss}].txt";

    public void Execute(string exceptionMessage)
    {
        var folder = Application.persistentDataPath;
        Directory.CreateDirectory(folder);
        var name = string.Format(CultureInfo.InvariantCulture, FileNameFormat, DateTime.Now);
        File.AppendAllText(Path.Combine(folder, name), exceptionMessage + Environment.NewLine);
    }
}
