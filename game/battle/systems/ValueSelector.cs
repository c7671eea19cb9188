namespace Trn.Game.Simulation;

/// <summary>A value of an entity, computed with a state passed by reference so that no closure is needed.</summary>
public delegate TResult ValueSelector<TState, in TEntity, out TResult>(ref TState state, TEntity entity);
