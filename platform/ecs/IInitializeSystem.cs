namespace Platform.Ecs;

/// <summary>A system run once when its group is initialized.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}
