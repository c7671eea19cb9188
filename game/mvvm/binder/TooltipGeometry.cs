using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>What a tooltip's placement depends on, all in the layer's space: a pass runs only when it changes.</summary>
internal readonly record struct TooltipGeometry(Rect Layer, Rect Origin, Vector2 TooltipSize);
