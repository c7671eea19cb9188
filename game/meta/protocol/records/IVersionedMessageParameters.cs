namespace Orn.Portable.Datapackets;

/// <summary>A command stamped with the data version.</summary>
public interface IVersionedMessageParameters
{
    string? version { get; set; }
}
