/*
 * Bridges typed delegates and the object arrays that a CheatCommand receives. Each BuildCommand
 * overload wraps the action, and the user-info function if there is one, in a lambda that first
 * calls Check and then casts every element to its declared type by position. Nothing is validated
 * while building: a wrong count or type shows only when the command is executed or asked for its
 * user info. The parameters must therefore be given in the order of the type arguments, as
 * CheatDeclaration gathers them.
 */
namespace Trn.Cheats;

/// <summary>Builds commands whose type-erased argument arrays are spread over the declared action and user-info function.</summary>
public static class CheatConfigurationUtility
{
    /// <summary>
    /// A missing user-info function is passed on as null instead of being wrapped, so GetUserInfo
    /// then gives the empty string without checking the argument count. The action's arguments are
    /// checked in either case.
    /// </summary>
    public static CheatCommand BuildCommand(string name, string path, ICheatCommandParam[] parameters, Action execute,
        Func<string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 0); execute(); },
            userInfoProvider is null ? null : a => { Check(a, 0); return userInfoProvider(); });

    /// <summary>
    /// The cast unboxes and doesn't convert: for T1 = long, a boxed int fails with an
    /// InvalidCastException. Null passes for a reference or nullable type but fails with a
    /// NullReferenceException for any other value type, since the "!" only quiets the compiler.
    /// </summary>
    public static CheatCommand BuildCommand<T1>(string name, string path, ICheatCommandParam[] parameters, Action<T1> execute,
        Func<T1, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 1); execute((T1)a[0]!); },
            userInfoProvider is null ? null : a => { Check(a, 1); return userInfoProvider((T1)a[0]!); });

    public static CheatCommand BuildCommand<T1, T2>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2> execute,
        Func<T1, T2, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 2); execute((T1)a[0]!, (T2)a[1]!); },
            userInfoProvider is null ? null : a => { Check(a, 2); return userInfoProvider((T1)a[0]!, (T2)a[1]!); });

    public static CheatCommand BuildCommand<T1, T2, T3>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2, T3> execute,
        Func<T1, T2, T3, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 3); execute((T1)a[0]!, (T2)a[1]!, (T3)a[2]!); },
            userInfoProvider is null ? null : a => { Check(a, 3); return userInfoProvider((T1)a[0]!, (T2)a[1]!, (T3)a[2]!); });

    public static CheatCommand BuildCommand<T1, T2, T3, T4>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2, T3, T4> execute,
        Func<T1, T2, T3, T4, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 4); execute((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!); },
            userInfoProvider is null ? null : a => { Check(a, 4); return userInfoProvider((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!); });

    public static CheatCommand BuildCommand<T1, T2, T3, T4, T5>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2, T3, T4, T5> execute,
        Func<T1, T2, T3, T4, T5, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 5); execute((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!); },
            userInfoProvider is null ? null : a => { Check(a, 5); return userInfoProvider((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!); });

    public static CheatCommand BuildCommand<T1, T2, T3, T4, T5, T6>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2, T3, T4, T5, T6> execute,
        Func<T1, T2, T3, T4, T5, T6, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 6); execute((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!, (T6)a[5]!); },
            userInfoProvider is null ? null : a => { Check(a, 6); return userInfoProvider((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!, (T6)a[5]!); });

    public static CheatCommand BuildCommand<T1, T2, T3, T4, T5, T6, T7>(string name, string path, ICheatCommandParam[] parameters, Action<T1, T2, T3, T4, T5, T6, T7> execute,
        Func<T1, T2, T3, T4, T5, T6, T7, string>? userInfoProvider) =>
        new(name, path, parameters, a => { Check(a, 7); execute((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!, (T6)a[5]!, (T7)a[6]!); },
            userInfoProvider is null ? null : a => { Check(a, 7); return userInfoProvider((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!, (T6)a[5]!, (T7)a[6]!); });

    /// <summary>
    /// Runs before any element is read, so a short array gives a clear message instead of an index
    /// error, and a long one is refused rather than cut. With count 2, an array of 3 throws "The
    /// command takes 2 arguments, got 3".
    /// </summary>
    private static void Check(object?[] args, int count)
    {
        if (args.Length != count)
        {
            throw new ArgumentException($"The command takes {count} arguments, got {args.Length}", nameof(args));
        }
    }
}
