using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Ost;
using Trn.Reference;

namespace Game.Tests.Ui.Meta;

/// <summary>The design data of the shipped content (its Config assets), read fresh for each world.</summary>
public static class ShippedDesign
{
    public static IReference Load()
    {
        ReferenceInitializer.Init();
        var entities = new ResourcesReferenceFactory(new ResourceStore(ContentRuntime.ShippedContent)).Load();
        return new Reference(entities, ResourcesReferenceFactory.ReferenceId);
    }
}
