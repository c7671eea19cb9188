namespace Trn.Game.Simulation;

/// <summary>The battle clock as the time manipulator drives it.</summary>
public interface IClock : IReadOnlyClock
{
    new float timeScale { get; set; }

    new bool paused { get; set; }

    /// <summary>The next update adds one frame length even while paused.</summary>
    void NextFrame();
}
