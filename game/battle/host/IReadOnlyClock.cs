namespace Trn.Game.Simulation;

/// <summary>The battle clock as systems and views read it.</summary>
public interface IReadOnlyClock
{
    /// <summary>floor(time / frameLength).</summary>
    int frame { get; }

    float frameLength { get; }

    float time { get; }

    float timeScale { get; }

    bool paused { get; }
}
