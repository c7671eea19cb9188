namespace Trn.Kap.Meta.Protocol;

/// <summary>One command on its way: its running id, name, data version and parameter record; never serialised itself.</summary>
public readonly struct MoxMessage(int id, string command, string? version, object? parameters)
{
    public readonly int id = id;
    public readonly string command = command;
    public readonly string? version = version;
    public readonly object? parameters = parameters;

    public override string ToString() => string.Format(
        System.Globalization.CultureInfo.InvariantCulture, "id: {0}\ncommand: {1}\nversion: {2}\nparameters {3}\n", id, command, version, parameters);
}
