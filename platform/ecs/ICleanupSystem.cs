namespace Platform.Ecs;

/// <summary>A system run in the clean-up phase of every pass, after every execute step.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
