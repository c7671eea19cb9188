namespace Platform.Ecs;

/// <summary>A system run once when its group is torn down.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}
