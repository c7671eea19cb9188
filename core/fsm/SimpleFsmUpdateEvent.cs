/// <summary>The per-frame event of a simple machine; carries nothing.</summary>
public sealed class SimpleFsmUpdateEvent
{
}
