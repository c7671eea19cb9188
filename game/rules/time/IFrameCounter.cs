namespace Trn.Ost.Portable;

/// <summary>A number that changes once per update loop; the clocks synchronise at most once per value.</summary>
public interface IFrameCounter
{
    int frameCount { get; }
}
