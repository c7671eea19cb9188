namespace Trn.Simulation.Abstractions;

/// <summary>One input of a frame.</summary>
public interface IInputData
{
    bool isCheat { get; }
}
