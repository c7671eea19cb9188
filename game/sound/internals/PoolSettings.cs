namespace Orn.SoundManager.Internals;

/// <summary>A shared pool: its id and how many sources it has.</summary>
public sealed class PoolSettings
{
    public string ID { get; set; } = "Default";
    public int Size { get; set; } = 1;
}
