using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>The log the reflective bind components write to.</summary>
public interface IMvvmLogger
{
    void Info(string message);

    void Info(string prefix, MethodInfo method);

    void Info(string prefix, Exception[] exceptions);
}
