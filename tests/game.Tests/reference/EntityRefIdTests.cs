/*
 * Pins down the equality, null test and string conversion of entity ids.
 */
using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class EntityRefIdTests
{
    [Fact]
    public void AbsentAndEmptyIdsAreBothNullButNotEqual()
    {
        var absent = new EntityRefId(null);

        Assert.True(absent.IsNull());
        Assert.True(EntityRefId.Null.IsNull());
        Assert.Equal(0, absent.GetHashCode());
        Assert.Equal(0, EntityRefId.Null.GetHashCode());
        // Both ids count as null and hash to 0 yet differ, so comparing with EntityRefId.Null
        // cannot replace IsNull.
        Assert.False(absent == EntityRefId.Null);
        Assert.True(absent == new EntityRefId(null));
        Assert.Null(absent.ToString());
    }

    [Fact]
    public void IdsCompareOrdinally()
    {
        Assert.True(new EntityRefId("hero") == new EntityRefId("hero"));
        Assert.True(new EntityRefId("hero") != new EntityRefId("Hero"));
        // An id never equals a plain string; the text has to be taken out with the cast.
        Assert.False(new EntityRefId("hero").Equals("hero"));
        Assert.Equal("hero", (string?)new EntityRefId("hero"));
    }
}
