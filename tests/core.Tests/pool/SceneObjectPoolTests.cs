/*
 * Checks the life of pooled scene objects: Get hands out an idle instance or creates one, Return
 * deactivates it and keeps it for the same template, and Push adds an object made elsewhere. The
 * tests compare object identity to tell reuse from creation, and read the statistics collector to
 * see what the pool counted. Scene objects live in a runtime, so each test has its own
 * TestRuntime, disposed afterwards.
 */
using System.Numerics;
using Core.Tests.platform;
using Platform.Engine;
using Trn.Pooling;

namespace Core.Tests.pool;

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly TestRuntime _engine = new();
    private readonly SceneObjectPoolStatisticsCollector _statistics = new();
    private readonly SceneObjectPool _pool;
    private readonly ObjectTemplate _template = ObjectTemplate.Parse("{\"name\": \"arrow\"}", "arrow");

    public SceneObjectPoolTests()
    {
        // Built here because a field initializer can't refer to another instance field, in this
        // case _statistics.
        _pool = new SceneObjectPool(_statistics);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void InstancesAreCreatedWhenNoneIsIdleAndReusedLastInFirstOut()
    {
        var first = _pool.Get(_template);
        var second = _pool.Get(_template);
        _pool.Return(first);
        _pool.Return(second);

        Assert.NotSame(first, second);
        Assert.Same(second, _pool.Get(_template));
        Assert.Same(first, _pool.Get(_template));
        var counts = _statistics.GetStatistics("arrow");
        // Four fetches, of which the first two found nothing idle and created an instance; the
        // last two took back the two returned ones.
        Assert.Equal((4, 2, 2, 0), (counts.runtimeFetchCount, counts.runtimeCreateCount, counts.returnCount, counts.prewarmCreateCount));
    }

    [Fact]
    public void ReturnDeactivatesAtTheRootAndGetReactivatesUnderTheParentKeepingTheWorldPosition()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var instance = _pool.Get(_template, parent.transform);
        Assert.Same(parent.transform, instance.transform.parent);
        // Under the parent at x = 10 this world position means a local one of (-7, 4, 5). If the
        // local values were carried over when the parent changes, the final check would find those
        // instead of (3, 4, 5).
        instance.transform.position = new Vector3(3, 4, 5);

        _pool.Return(instance);
        Assert.False(instance.activeSelf);
        Assert.Null(instance.transform.parent);

        var other = new SceneObject("other");
        Assert.Same(instance, _pool.Get(_template, other.transform));
        Assert.True(instance.activeInHierarchy);
        Assert.Same(other.transform, instance.transform.parent);
        Assert.Equal(new Vector3(3, 4, 5), instance.transform.position);
    }

    [Fact]
    public void AnIdleInstanceDestroyedElsewhereIsNeverHandedOutAgain()
    {
        var first = _pool.Get(_template);
        var second = _pool.Get(_template);
        _pool.Return(first);
        _pool.Return(second);
        // The destroyed instance was returned last and would be next in line, so Get has to pass
        // over it to reach the first one. After that nothing usable is idle and a new instance is
        // created.
        EngineObject.DestroyImmediate(second);

        Assert.Same(first, _pool.Get(_template));
        var fresh = _pool.Get(_template);

        Assert.False(fresh.IsDestroyed);
        Assert.NotSame(second, fresh);
    }

    [Fact]
    public void ForeignAndRepeatedInstancesAreRefused()
    {
        var foreign = new SceneObject("foreign");
        var error = Assert.Throws<InvalidOperationException>(() => _pool.Return(foreign));
        Assert.Equal("Cannot return instance that was not instantiated by this pool", error.Message);

        // Push takes the object that Return refused and ties it to the template. It also
        // deactivates it and counts it as a prewarm creation; the refused second push isn't
        // counted.
        _pool.Push(_template, foreign);
        error = Assert.Throws<InvalidOperationException>(() => _pool.Push(_template, foreign));
        Assert.Equal("Instance is already is pool", error.Message);

        Assert.False(foreign.activeSelf);
        Assert.Same(foreign, _pool.Get(_template));
        Assert.Equal(1, _statistics.GetStatistics("arrow").prewarmCreateCount);
    }

    [Fact]
    public void DestroyedInstancesAreIgnoredAndReturnsAfterDisposalDestroy()
    {
        var destroyedElsewhere = _pool.Get(_template);
        var idle = _pool.Get(_template);
        var inUse = _pool.Get(_template);
        _pool.Return(idle);
        // Three instances end in three ways: one is destroyed before its return, which is ignored
        // without an error; one lies idle when the pool is disposed; and one comes back after that
        // and is destroyed instead of kept.
        EngineObject.DestroyImmediate(destroyedElsewhere);
        _pool.Return(destroyedElsewhere);

        _pool.Dispose();
        _pool.Return(inUse);
        // Gives a destruction that waits for the end of the frame the chance to take effect before
        // it is checked.
        _engine.Step();

        Assert.True(idle.IsDestroyed);
        Assert.True(inUse.IsDestroyed);
        // Just the return of the idle instance counts, not that of the destroyed one or the one
        // after disposal.
        Assert.Equal(1, _statistics.GetStatistics("arrow").returnCount);
    }

    [Fact]
    public void ComponentFormsGoThroughTheCarryingObject()
    {
        // The template text names its component by type name, so the type is registered before the
        // template is used.
        TemplateComponentTypes.Register(typeof(PoolMarker));
        var template = ObjectTemplate.Parse("{\"name\": \"marked\", \"components\": [{\"type\": \"PoolMarker\"}]}", "marked");

        var marker = _pool.Get<PoolMarker>(template);
        _pool.Return(marker);

        Assert.False(marker.sceneObject.activeSelf);
        Assert.Same(marker, _pool.Get<PoolMarker>(template));
    }

    [Fact]
    public void PresetsReadFromDataAssets()
    {
        var preset = DataAssets.Parse<SceneObjectPoolPreset>("{\"entries\": [{\"count\": 3}, {\"count\": 5}]}", "preset");

        Assert.Equal(new[] { 3, 5 }, preset.entries.Select(e => e.count));
    }

    public sealed class PoolMarker : Behaviour
    {
    }
}
