namespace Platform.Ecs;

/// <summary>Decides which entities a group holds.</summary>
public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every component index the matcher looks at.</summary>
    int[] indices { get; }

    bool Matches(TEntity entity);
}
