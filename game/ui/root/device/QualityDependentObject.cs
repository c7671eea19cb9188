using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>
/// Acts once on the global scene level of detail when created: below <see cref="minimumSceneLOD"/> its whole object goes;
/// otherwise the extras whose required level is reached are created under it, and the component itself goes.
/// </summary>
public sealed class QualityDependentObject : Behaviour
{
    private bool _executed;

    public int minimumSceneLOD { get; set; }

    public bool autoExecute { get; set; } = true;

    /// <summary>Optional extras, created in list order.</summary>
    public List<Dependency> spawnObjects { get; set; } = new();

    public void Execute()
    {
        if (_executed)
        {
            return;
        }

        _executed = true;
        if (QualitySettingsBase.globalSceneLOD < minimumSceneLOD)
        {
            Destroy(sceneObject);
            return;
        }

        foreach (var dependency in spawnObjects.Where(d => d.requiredSceneLOD <= QualitySettingsBase.globalSceneLOD))
        {
            dependency.template?.Instantiate(transform);
        }

        Destroy(this);
    }

    protected override void Awake()
    {
        if (autoExecute)
        {
            Execute();
        }
    }

    /// <summary>An extra object and the scene level of detail it needs.</summary>
    public sealed class Dependency
    {
        public int requiredSceneLOD { get; set; }

        public ObjectTemplate? template { get; set; }
    }
}
