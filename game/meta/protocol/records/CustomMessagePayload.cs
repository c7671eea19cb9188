/*
 * Pairs a command name with an untyped parameter object, which the text form leaves out when null.
 */
namespace Orn.Portable.Datapackets;

/// <summary>A command and its parameters.</summary>
public class CustomMessagePayload
{
    public string? command;
    public object? parameters;

    public override string ToString() => "command=" + command + (parameters is null ? string.Empty : "; parameters=" + parameters);
}
