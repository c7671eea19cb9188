namespace Platform.Ecs;

/// <summary>A lookup of entities by a key that one of their components yields.</summary>
public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}
