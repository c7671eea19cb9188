namespace Orn.Portable.Datapackets;

/// <summary>A command stamped with the client time, in milliseconds since the Unix epoch.</summary>
public interface ITimeMessageParameters
{
    long utcTime { get; set; }
}
