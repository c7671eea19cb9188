namespace Platform.Ecs;

/// <summary>
/// Runs its execute step over the entities its collector gathered since the last run that still pass the filter;
/// it holds them during the step, so a destroyed one is not reused meanwhile.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : Entity
{
    private readonly Collector<TEntity> _collector;
    private readonly List<TEntity> _buffer = new();

    protected ReactiveSystem(Context<TEntity> context)
    {
        _collector = GetTrigger(context);
    }

    protected ReactiveSystem(Collector<TEntity> collector)
    {
        _collector = collector;
    }

    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }
        foreach (var entity in _collector.collectedEntities)
        {
            if (Filter(entity))
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }
        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0)
        {
            return;
        }
        try
        {
            Execute(_buffer);
        }
        finally
        {
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }
            _buffer.Clear();
        }
    }

    public override string ToString() => $"ReactiveSystem({GetType().Name})";
}
