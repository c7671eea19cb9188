using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;

/// <summary>The per-battle references of the Game context, assigned by the battle scope; the context does not own them.</summary>
public sealed partial class GameContext
{
    public IEvaluator evaluator = null!;
    public GameParameters parameters = null!;
    public GameplayConfigRef config = null!;
    /// <summary>Shooting delays and critical hits draw from it.</summary>
    public IRandomSource random = null!;

    /// <summary>Fills the buffer with the units the query selects around the seeker.</summary>
    public void SearchUnits(SearchUnitQuery query, Vector3 seekerPos, List<GameEntity> buffer) => SearchUtility.Search(this, query, seekerPos, buffer);
}
