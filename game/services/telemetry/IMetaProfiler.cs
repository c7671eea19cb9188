namespace Trn.Kap.Meta.Performance;

/// <summary>Follows whether the player is in the meta screens or in a battle, for frame-time sampling.</summary>
public interface IMetaProfiler
{
    void OnMetaEnter();

    void OnMetaExit();

    void OnGameplayEnter();

    void OnGameplayExit();
}
