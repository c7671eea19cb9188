namespace Orn.Portable.Datapackets;

/// <summary>Marks what the server notifies the client of.</summary>
public interface IServerNotification : IMixin
{
}
