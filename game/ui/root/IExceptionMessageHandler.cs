namespace Trn.Ost.UI.Root;

/// <summary>Does something with the text of a failure report.</summary>
public interface IExceptionMessageHandler
{
    void Execute(string exceptionMessage);
}
