namespace Trn.Cheats;

/// <summary>Declares a cheat without parameters so far; AddParam adds one, WithUserInfo must come after the last AddParam.</summary>
public sealed class CheatConfigurator : CheatConfiguratorBase<CheatConfigurator>
{
    private readonly CheatDeclaration _declaration;
    private Func<string>? _userInfoProvider;

    internal CheatConfigurator(CheatDeclaration declaration)
    {
        _declaration = declaration;
    }

    /// <summary>A new configurator with one more parameter; the user-info function is not carried over.</summary>
    public CheatConfigurator<U> AddParam<U>(string name, U defaultValue, params U[] options) =>
        new(_declaration.With(name, defaultValue, options));

    public CheatConfigurator WithUserInfo(Func<string> userInfoProvider)
    {
        _userInfoProvider = userInfoProvider;
        return this;
    }

    public ICheatCommand BuildCommand(Action execute) =>
        CheatConfigurationUtility.BuildCommand(_declaration.name, _declaration.path, _declaration.parameters, execute, _userInfoProvider);
}
