using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trn.Ost;

/// <summary>
/// Binds ahead the code that the main menu's first build runs after the start's waits: the methods of the meta's start,
/// model and services, of the meta and root UI's view models and views, of the binder and of the localization. Their
/// ahead-of-time code is otherwise bound at each method's first call, on the main thread, with the types it names loaded
/// then; bound on a worker thread while the start waits, the menu's first build finds it ready. Methods the ahead-of-time
/// images lack are compiled.
/// </summary>
public static class MenuCode
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The namespaces whose types the menu's first build uses, with the namespaces inside them.</summary>
    private static readonly string[] Namespaces =
        ["Trn.Kap.Meta", "Trn.Services", "Trn.BehaviourTree", "Trn.UI", "Trn.Ost.UI", "Trn.Meta", "Orn.RxMvvm", "Orn.Localization"];

    /// <summary>Prepares every method of those namespaces' types that has code of its own; a method whose code cannot be bound is left to its first call.</summary>
    public static void Prepare()
    {
        foreach (var type in typeof(MenuCode).Assembly.GetTypes().Where(static type => InMenu(type.Namespace) && !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))))
        {
            foreach (var method in type.GetMethods(Declared).Where(static method => !method.IsAbstract && !method.ContainsGenericParameters).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                Prepare(method);
            }
        }
    }

    private static bool InMenu(string? space) =>
        space is not null && Namespaces.Any(menu => space.StartsWith(menu, StringComparison.Ordinal) && (space.Length == menu.Length || space[menu.Length] == '.'));

    private static void Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) != 0 || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException or MissingMemberException or PlatformNotSupportedException)
        {
            // The method's first call meets the same fault and reports it.
        }
    }
}
