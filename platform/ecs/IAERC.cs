namespace Platform.Ecs;

/// <summary>Reference counter of an entity: holders register while they keep it.</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
