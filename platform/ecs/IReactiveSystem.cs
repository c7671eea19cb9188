namespace Platform.Ecs;

/// <summary>An execute system driven by a collector that can be switched on and off.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
