using Trn.Ost.Portable;

namespace Trn.Kap.Meta.Model;

/// <summary>The outcome of the double-reward flow: success and, on success, what was doubled.</summary>
public sealed record CvaButtonResult(bool success, DoubleRewardCvaReport? report);
