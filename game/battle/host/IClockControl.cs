namespace Trn.Game.Simulation;

/// <summary>The battle clock as the loop advances it, once per engine frame.</summary>
public interface IClockControl : IClock
{
    void Update();
}
