using Platform.Engine;
using Trn.Ost.Portable;

namespace Trn.Ost;

/// <summary>The engine's frame counter, for the clocks of the rules.</summary>
public sealed class EngineFrameCounter : IFrameCounter
{
    public int frameCount => Time.frameCount;
}
