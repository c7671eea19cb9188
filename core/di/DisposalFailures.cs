using System.Runtime.ExceptionServices;
using Platform.Engine;

namespace Orn.DI;

/// <summary>Collects the failures of one scope's disposal so that every owned object is still released.</summary>
internal sealed class DisposalFailures
{
    private List<Exception>? _failures;

    /// <summary>Disposes the object if it is disposable, recording a failure instead of stopping.</summary>
    public void Dispose(object? instance)
    {
        if (instance is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception failure)
        {
            Add(new ObjectDisposeException(instance, failure));
        }
    }

    /// <summary>Disposes a child scope, recording its failure (already formed by the child) instead of stopping.</summary>
    public void DisposeChild(Scope child)
    {
        try
        {
            child.Dispose();
        }
        catch (Exception failure)
        {
            Add(failure);
        }
    }

    /// <summary>Throws the first failure and writes the later ones to the log.</summary>
    public void ThrowFirst()
    {
        if (_failures == null)
        {
            return;
        }

        for (var i = 1; i < _failures.Count; i++)
        {
            EngineLog.LogException(_failures[i]);
        }

        ExceptionDispatchInfo.Throw(_failures[0]);
    }

    private void Add(Exception failure) => (_failures ??= new List<Exception>()).Add(failure);
}
