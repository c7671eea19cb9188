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
}
