using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>Puts the report on the system clipboard.</summary>
public sealed class ExceptionMessageClipboardHandler : IExceptionMessageHandler
{
    public void Execute(string exceptionMessage) => Runtime.Current.Device.clipboard.text = exceptionMessage;
}
