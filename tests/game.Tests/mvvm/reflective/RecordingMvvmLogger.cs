using System.Reflection;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Keeps every line the binds log, with the messages of logged failures.</summary>
public sealed class RecordingMvvmLogger : IMvvmLogger
{
    public List<string> Lines { get; } = new();

    public void Info(string message) => Lines.Add(message);

    public void Info(string prefix, MethodInfo method) => Lines.Add(prefix + " " + method.DeclaringType!.FullName + "." + method.Name);

    public void Info(string prefix, Exception[] exceptions) => Lines.Add(prefix + string.Concat(exceptions.Select(e => " | " + e.Message)));
}
