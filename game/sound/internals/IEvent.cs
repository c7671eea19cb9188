namespace Orn.SoundManager.Internals;

/// <summary>A set of parameterless handlers; additions and removals take effect at the start of the next call pass.</summary>
public interface IEvent
{
    void AddHandler(Action handler);

    void RemoveHandler(Action handler);
}
