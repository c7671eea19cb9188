namespace Platform.Ecs;

/// <summary>Marker of everything a system group can hold.</summary>
public interface ISystem
{
}
