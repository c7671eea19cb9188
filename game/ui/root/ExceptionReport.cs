/*
 * Follows InnerException from the outermost failure inwards, adding one block of lines for each,
 * then appends the binding failures and joins everything with line feeds.
 */
using System.Globalization;
using Orn.RxMvvm;

namespace Trn.Ost.UI.Root;

/// <summary>The plain-text diagnostic report of a failure and its inner failures.</summary>
internal static class ExceptionReport
{
    public const string NoException = "No exception provided";

    public static string Format(Exception? e)
    {
        if (e is null)
        {
            return NoException;
        }

        var lines = new List<string>();
        var last = e;
        for (var current = e; current is not null; current = current.InnerException)
        {
            if (current != e)
            {
                lines.Add(string.Empty);
                lines.Add("Inner Exception:");
            }

            Block(lines, current);
            last = current;
        }

        // Here last is the innermost failure, so a ViewBindingException that wraps another failure
        // adds no binding blocks.
        if (last is ViewBindingException binding)
        {
            var viewName = binding.viewContext?.name ?? string.Empty;
            for (var i = 0; i < binding.bindingExceptions.Count; i++)
            {
                lines.Add(string.Empty);
                lines.Add(string.Format(CultureInfo.InvariantCulture, "Binding exception {0} (view='{1}')", i, viewName));
                // Only the binding failure itself is written; its own inner failures are not
                // followed.
                Block(lines, binding.bindingExceptions[i]);
            }
        }

        return string.Join("\n", lines);
    }

    private static void Block(List<string> lines, Exception e)
    {
        lines.Add(e.GetType().Name);
        lines.Add(e.Message);
        // StackTrace is null for an exception that was never thrown; the empty entry keeps each
        // block at three entries.
        lines.Add(e.StackTrace ?? string.Empty);
    }
}
