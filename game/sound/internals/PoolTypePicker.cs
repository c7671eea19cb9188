namespace Orn.SoundManager.Internals;

/// <summary>Which pool serves an effect: one of its own, or a shared one by id.</summary>
public sealed class PoolTypePicker
{
    public bool useUniquePool { get; set; } = true;
    public string sharedPoolID { get; set; } = "Default";
    public int uniquePoolSize { get; set; } = 1;
    public bool isInterruptable { get; set; } = true;
}
