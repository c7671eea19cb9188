namespace Platform.Ecs;

/// <summary>Marker of component classes: plain data held by an entity at a fixed index of its context.</summary>
public interface IComponent
{
}
