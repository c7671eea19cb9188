using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A view or control cannot be bound; names the engine object concerned when there is one.</summary>
public class BindingException : Exception
{
    public BindingException(string message)
        : base(message)
    {
    }

    public BindingException(string message, EngineObject? viewContext)
        : base(message)
    {
        this.viewContext = viewContext;
    }

    public BindingException(string message, EngineObject? viewContext, Exception? innerException)
        : base(message, innerException)
    {
        this.viewContext = viewContext;
    }

    public EngineObject? viewContext { get; }
}
