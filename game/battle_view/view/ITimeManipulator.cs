namespace Trn.Game.View;

/// <summary>Scales, freezes and steps battle time.</summary>
public interface ITimeManipulator
{
    /// <summary>The battle clock's time scale, mirrored onto the engine's.</summary>
    float timeScale { get; set; }

    /// <summary>Pauses battle time and the engine's until every handle it returned has been disposed.</summary>
    IDisposable FreezeTime();

    void NextFrame();
}
