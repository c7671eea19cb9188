/*
 * Holds the record of one ability cast: its source ability id, cast position and two tables keyed
 * by mob, both starting empty.
 */
using System.Numerics;
using Trn.Game;

namespace Ecs.Analytics.Components;

public sealed partial class EffectAnalyticsDataComponent
{
    /// <summary>What one ability cast did.</summary>
    public sealed class AbilityAnalytics
    {
        public int sourceAbilityId;
        public Vector3 abilityCastCoords;
        public Dictionary<MobRef, float> damage = new();
        public Dictionary<MobRef, HashSet<int>> mobIdsAffected = new();
    }
}
