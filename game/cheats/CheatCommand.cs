namespace Trn.Cheats;

/// <summary>A declared cheat: its action and optional user-info function over type-erased arguments.</summary>
public sealed class CheatCommand : ICheatCommand
{
    private readonly Func<object?[], string>? _userInfoProvider;
    private readonly Action<object?[]> _execute;

    public CheatCommand(string name, string path, IReadOnlyList<ICheatCommandParam> parameters, Action<object?[]> execute,
        Func<object?[], string>? userInfoProvider)
    {
        this.name = name;
        this.path = path;
        this.parameters = parameters;
        _execute = execute;
        _userInfoProvider = userInfoProvider;
    }

    public IReadOnlyList<ICheatCommandParam> parameters { get; }

    /// <summary>The user-info function's text; the empty string when none was declared.</summary>
    public string GetUserInfo(object?[] args) => _userInfoProvider?.Invoke(args) ?? string.Empty;

    public void Execute(object?[] args) => _execute(args);

    public string name { get; }

    public string path { get; }

    public override string ToString() => $"{nameof(CheatCommand)} '{name}' at '{path}'";
}
