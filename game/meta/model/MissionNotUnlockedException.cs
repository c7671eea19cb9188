using Trn.Reference;

namespace Trn.Meta.Model;

/// <summary>A battle asked for a mission and difficulty that are not unlocked.</summary>
public sealed class MissionNotUnlockedException(string message) : Exception(message);
