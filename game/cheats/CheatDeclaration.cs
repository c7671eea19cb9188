namespace Trn.Cheats;

/// <summary>What a configurator has gathered: name, path and the parameters so far.</summary>
internal sealed class CheatDeclaration(string name, string path, ICheatCommandParam[] parameters)
{
    public string name { get; } = name;

    public string path { get; } = path;

    public ICheatCommandParam[] parameters { get; } = parameters;

    public CheatDeclaration With<T>(string paramName, T defaultValue, T[] options) =>
        new(name, path, [.. parameters, new CheatCommandParam<T>(paramName, defaultValue, options)]);
}
