namespace Platform.Engine;

/// <summary>A list of callbacks run once in one phase of every frame; a failing callback is reported and the others still run.</summary>
public sealed class FrameHook
{
    private readonly Runtime _runtime;
    private Action[] _handlers = Array.Empty<Action>();

    internal FrameHook(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Adds a callback; disposing the result removes it.</summary>
    public IDisposable Add(Action handler)
    {
        lock (this)
        {
            _handlers = [.. _handlers, handler];
        }

        return new Removal(this, handler);
    }

    internal void Run()
    {
        foreach (var handler in _handlers)
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
            }
        }
    }

    private void Remove(Action handler)
    {
        lock (this)
        {
            var index = Array.IndexOf(_handlers, handler);
            if (index >= 0)
            {
                _handlers = _handlers.Where((_, i) => i != index).ToArray();
            }
        }
    }

    private sealed class Removal(FrameHook hook, Action handler) : IDisposable
    {
        private FrameHook? _hook = hook;

        public void Dispose()
        {
            Interlocked.Exchange(ref _hook, null)?.Remove(handler);
        }
    }
}
