namespace PSK;

/// <summary>The data-protection consent.</summary>
public interface IGdpr
{
    /// <summary>True once the player need not or did consent.</summary>
    Task<bool> Check();
}
