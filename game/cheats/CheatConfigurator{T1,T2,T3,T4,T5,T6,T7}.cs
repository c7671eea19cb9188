/*
 * Ends the AddParam chain: with seven parameters gathered, only the user-info function and the
 * action are left to supply.
 */
namespace Trn.Cheats;

/// <summary>Declares a cheat with 7 parameters so far.</summary>
public sealed class CheatConfigurator<T1, T2, T3, T4, T5, T6, T7> : CheatConfiguratorBase<CheatConfigurator<T1, T2, T3, T4, T5, T6, T7>>
{
    private readonly CheatDeclaration _declaration;
    private Func<T1, T2, T3, T4, T5, T6, T7, string>? _userInfoProvider;

    internal CheatConfigurator(CheatDeclaration declaration)
    {
        _declaration = declaration;
    }

    public CheatConfigurator<T1, T2, T3, T4, T5, T6, T7> WithUserInfo(Func<T1, T2, T3, T4, T5, T6, T7, string> userInfoProvider)
    {
        _userInfoProvider = userInfoProvider;
        return this;
    }

    /// <summary>
    /// The current user-info function is handed over here, so a later WithUserInfo call affects
    /// only commands built after it.
    /// </summary>
    public ICheatCommand BuildCommand(Action<T1, T2, T3, T4, T5, T6, T7> execute) =>
        CheatConfigurationUtility.BuildCommand(_declaration.name, _declaration.path, _declaration.parameters, execute, _userInfoProvider);
}
