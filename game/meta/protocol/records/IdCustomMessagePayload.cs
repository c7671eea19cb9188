using System.Globalization;

namespace Orn.Portable.Datapackets;

/// <summary>A command with its parameters and a message id.</summary>
public class IdCustomMessagePayload
{
    public string? command;
    public object? parameters;
    public int id;

    public override string ToString() =>
        "command=" + command + "; id=" + id.ToString(CultureInfo.InvariantCulture) + (parameters is null ? string.Empty : "; parameters=" + parameters);
}
