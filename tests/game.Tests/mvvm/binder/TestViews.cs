using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Binder;

public interface INamed
{
    string name { get; }
}

public class NamedViewModel(string name) : INamed
{
    public string name { get; } = name;

    public override string ToString() => name;
}

/// <summary>What the recording views bound, in order, shared by all of them.</summary>
public static class ViewLog
{
    public static List<string> Entries { get; } = new();
}

/// <summary>Records which view bound which model, in order; can be told to fail.</summary>
public abstract class RecordingView<T> : View<T>
{
    public bool fail { get; set; }

    public override void Bind(T viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ViewLog.Entries.Add($"{GetType().Name} {viewModel}");
        if (fail)
        {
            throw new InvalidOperationException($"{GetType().Name} failed");
        }
    }
}

public sealed class ObjectView : RecordingView<object>;

public sealed class NamedView : RecordingView<NamedViewModel>;

/// <summary>Declared for an interface of the model: reached through the dynamic Bind.</summary>
public sealed class InterfaceView : RecordingView<INamed>;

/// <summary>Declared for a type unrelated to the model.</summary>
public sealed class StringView : RecordingView<string>;
