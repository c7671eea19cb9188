/*
 * Starts a declaration with an empty parameter list for the configurator to extend.
 */
namespace Trn.Cheats;

public sealed class CheatBuilder : ICheatBuilder
{
    public CheatConfigurator Configure(string name, string path) => new(new CheatDeclaration(name, path, []));
}
