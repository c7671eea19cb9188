namespace Trn.Cheats;

/// <summary>Declares a cheat with 4 parameters so far.</summary>
public sealed class CheatConfigurator<T1, T2, T3, T4> : CheatConfiguratorBase<CheatConfigurator<T1, T2, T3, T4>>
{
    private readonly CheatDeclaration _declaration;
    private Func<T1, T2, T3, T4, string>? _userInfoProvider;

    internal CheatConfigurator(CheatDeclaration declaration)
    {
        _declaration = declaration;
    }

    /// <summary>A new configurator with one more parameter; the user-info function is not carried over.</summary>
    public CheatConfigurator<T1, T2, T3, T4, U> AddParam<U>(string name, U defaultValue, params U[] options) =>
        new(_declaration.With(name, defaultValue, options));

    public CheatConfigurator<T1, T2, T3, T4> WithUserInfo(Func<T1, T2, T3, T4, string> userInfoProvider)
    {
        _userInfoProvider = userInfoProvider;
        return this;
    }

    public ICheatCommand BuildCommand(Action<T1, T2, T3, T4> execute) =>
        CheatConfigurationUtility.BuildCommand(_declaration.name, _declaration.path, _declaration.parameters, execute, _userInfoProvider);
}
