namespace Trn.Game.UI;

/// <summary>Routes the back button: to the top dialog, or with none open to the latest registered handler.</summary>
public interface IBackButtonStack
{
    /// <summary>Registers a handler for a press with no dialog open; disposing the result removes it.</summary>
    IDisposable SetHandlerOnEmptyBackButtonStack(Action handler);

    bool TryInvokeBackButtonHandler();
}
