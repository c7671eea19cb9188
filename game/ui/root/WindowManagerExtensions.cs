using System.Reactive.Linq;
using Trn.Ost.UI.Root;

namespace Trn.Windows;

/// <summary>Questions about the open dialogs: types match exactly, stacks by both indices.</summary>
public static class WindowManagerExtensions
{
    /// <summary>True when an open dialog's class is listed; with no list, when any dialog is open.</summary>
    public static bool IsAnyDialogExists(this IWindowManager windowManager, IReadOnlyCollection<Type>? types) =>
        types is not { Count: > 0 }
            ? windowManager.GetActiveDialogs().Any()
            : windowManager.GetActiveDialogs().Any(dialog => types.Contains(dialog.GetType()));

    /// <summary>True when an open dialog's class is not listed; with no list, when any dialog is open.</summary>
    public static bool IsAnyDialogExistsExcept(this IWindowManager windowManager, IReadOnlyCollection<Type>? types) =>
        types is not { Count: > 0 }
            ? windowManager.GetActiveDialogs().Any()
            : windowManager.GetActiveDialogs().Any(dialog => !types.Contains(dialog.GetType()));

    /// <summary>True when an open dialog's stack is listed; false with no list.</summary>
    public static bool IsAnyDialogExistsInStack(this IWindowManager windowManager, IReadOnlyCollection<DialogsStack>? stacks) =>
        stacks is { Count: > 0 } && windowManager.GetActiveDialogs().Any(dialog => stacks.Contains(dialog.dialogsStack));

    /// <summary>True when an open dialog's stack is not listed; with no list, when any dialog is open.</summary>
    public static bool IsAnyDialogExistsExcept(this IWindowManager windowManager, IReadOnlyCollection<DialogsStack>? stacks) =>
        stacks is not { Count: > 0 }
            ? windowManager.GetActiveDialogs().Any()
            : windowManager.GetActiveDialogs().Any(dialog => !stacks.Contains(dialog.dialogsStack));

    /// <summary>
    /// A stream, on every change of the open dialogs, of whether a dialog opened now on the stack would show: only the
    /// topmost stack is drawn, so it shows unless an open dialog lies on a higher stack.
    /// </summary>
    public static IObservable<bool> ObserveStackShows(this IRootViewModel root, DialogsStack stack) =>
        root.changed.Select(_ => !root.GetActiveDialogs().Any(dialog => dialog.dialogsStack.CompareTo(stack) > 0)).DistinctUntilChanged();

    /// <summary>A stream, on every change of the open dialogs, of whether a dialog opened after the given one is still open over it.</summary>
    public static IObservable<bool> ObserveCovered(this IRootViewModel root, IRootDialogViewModel dialog) =>
        root.changed.Select(_ => root.GetActiveDialogs().SkipWhile(open => !ReferenceEquals(open, dialog)).Skip(1).Any()).DistinctUntilChanged();
}
