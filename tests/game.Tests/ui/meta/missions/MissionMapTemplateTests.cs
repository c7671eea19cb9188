/*
 * Compares the numbering stored in the shipped map template with the one its point groups compute.
 * It reads names, indices and labels from an instance, renumbers every group, and reads them
 * again.
 */
using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>The shipped map template: the numbering it stores is the one its blocks give, and every mission has a point.</summary>
public sealed class MissionMapTemplateTests : IDisposable
{
    private readonly ContentRuntime content = new(contentFolder: ContentRuntime.ShippedContent);

    /// <summary>
    /// Runs before the first instance is created, so the component types are registered before the
    /// template is loaded.
    /// </summary>
    static MissionMapTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_stored_indices_names_and_labels_are_those_the_blocks_give_their_points()
    {
        var map = content.Runtime.Resources.Load<ObjectTemplate>("MissionMap")!.Instantiate(null);
        // Copied into a list before Renumber overwrites the values it is compared with.
        var stored = Numbering(map);

        foreach (var group in map.GetComponentsInChildren<MissionMapPointGroup>(includeInactive: true))
        {
            group.Renumber();
        }

        // Guards against two empty lists passing as equal.
        Assert.Equal(12, stored.Count);
        Assert.Equal(stored, Numbering(map));
        // Indices count from zero while names and labels count from one, so group 2, index 3 reads
        // "3-4".
        Assert.Contains(("Point_3_4", 2, 3, "3-4"), stored);
    }

    private static List<(string name, int group, int index, string label)> Numbering(SceneObject map) =>
    [
        .. map.GetComponentsInChildren<MissionMapBinder>(includeInactive: true).Select(binder =>
            (binder.name, binder._groupIndex, binder._pointIndex, binder.GetComponentInChildren<MissionPointLabelView>(includeInactive: true)!._text!.text)),
    ];
}
