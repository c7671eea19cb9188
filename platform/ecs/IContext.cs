namespace Platform.Ecs;

/// <summary>What every context offers whatever its entity type.</summary>
public interface IContext
{
    ContextInfo contextInfo { get; }

    int count { get; }

    void DestroyAllEntities();

    void Reset();
}
