using Orn.Portable.Reference;

namespace Trn.Ost.Portable.Shared;

/// <summary>One player of a simulated match: the effects on all its units and its unit; empty by default.</summary>
public readonly record struct SimulationPlayerParameters(IReadOnlyList<EffectRef>? globalEffects, UnitRef? unitRef);
