namespace Trn.Simulation.Abstractions;

/// <summary>The inputs of one frame.</summary>
public sealed class FrameInputStruct
{
    public IInputData[]? inputs;
}
