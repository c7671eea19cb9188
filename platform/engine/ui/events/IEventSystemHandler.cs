namespace Platform.Engine;

/// <summary>Marks the interfaces through which components receive UI events.</summary>
public interface IEventSystemHandler
{
}
