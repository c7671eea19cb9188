namespace Platform.Ecs;

/// <summary>A system run on every pass.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}
