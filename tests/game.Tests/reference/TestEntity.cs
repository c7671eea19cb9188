using Trn.Reference;

namespace Game.Tests.ReferenceData;

/// <summary>A design entity type of the tests, derived from the plain entity.</summary>
public class TestEntity : EntityRef
{
    public int cacheCalls;

    public TestEntity(string id)
    {
        this.id = new EntityRefId(id);
    }

    public override void CacheReference() => cacheCalls++;
}
