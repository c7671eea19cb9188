using System.Numerics;

namespace Trn.Meta.Presentation;

/// <summary>Seconds of delay per viewport width and per viewport height.</summary>
public sealed class AnimationDelayedStartDependsOnPositionConfig
{
    public Vector2 screenDelayVector = new(1f, 1f);
}
