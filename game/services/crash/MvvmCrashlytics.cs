/*
 * Turns each framework message, method or group of exceptions into a single crash-log line or
 * block.
 */
using System.Reflection;
using System.Text;
using Orn.RxMvvm;
using Trn.Crashlytics;

namespace Trn.Ost;

/// <summary>Writes the MVVM framework's log lines into the crash log.</summary>
public sealed class MvvmCrashlytics(ICrashlytics crashlytics) : IMvvmLogger
{
    public void Info(string message) => crashlytics.Log(message);

    /// <summary>
    /// Prefix "Bind" with method Open of Shop.Window gives "Bind Shop.Window.Open".
    /// </summary>
    public void Info(string prefix, MethodInfo method) => crashlytics.Log(prefix + " " + method.DeclaringType?.FullName + "." + method.Name);

    public void Info(string prefix, Exception[] exceptions)
    {
        // Gathered into one entry so other log calls cannot split it; an empty array logs the
        // prefix alone.
        var text = new StringBuilder().AppendLine(prefix);
        foreach (var exception in exceptions)
        {
            text.AppendLine(exception.Message).AppendLine(exception.StackTrace);
        }

        crashlytics.Log(text.ToString());
    }
}
