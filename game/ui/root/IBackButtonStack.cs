namespace Trn.Root;

/// <summary>Routes the back key: to the top dialog, or with none open to the latest registered handler.</summary>
public interface IBackButtonStack
{
    /// <summary>Dispatches one press; false when nothing took it.</summary>
    bool TryInvokeBackButtonHandler();

    /// <summary>Registers a handler for a press with no dialog open; disposing the result removes it.</summary>
    IDisposable SetHandlerOnEmptyBackButtonStack(Action handler);
}
