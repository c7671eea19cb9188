namespace Orn.Portable.Datapackets;

/// <summary>Marks the client events and server notifications.</summary>
public interface IMixin
{
}
