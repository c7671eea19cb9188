using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>The root scope's composition.</summary>
public static class RootRegistrator
{
    /// <summary>
    /// Writes a binding failure to the engine log with the view it concerns as context, or the outer context when it
    /// names none; a view's failure is followed by each of its binds' failures.
    /// </summary>
    public static void LogException(Exception ex, EngineObject? outerContext)
    {
        switch (ex)
        {
            case ViewBindingException viewFailure:
                var context = viewFailure.viewContext ?? outerContext;
                EngineLog.LogException(viewFailure, context);
                foreach (var inner in viewFailure.bindingExceptions)
                {
                    LogException(inner, context);
                }

                break;
            case BindingException bindingFailure:
                EngineLog.LogException(bindingFailure, bindingFailure.viewContext ?? outerContext);
                break;
            default:
                EngineLog.LogException(ex, outerContext);
                break;
        }
    }
}
