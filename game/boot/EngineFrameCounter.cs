using Platform.Engine;
using Trn.Ost.Portable;

namespace Trn.Ost;

/// <summary>The engine's frame counter, for the clocks that synchronise once per frame.</summary>
public sealed class EngineFrameCounter : IFrameCounter
{
    public static readonly EngineFrameCounter Instance = new();

    private EngineFrameCounter()
    {
    }

    public int frameCount => Time.frameCount;
}
