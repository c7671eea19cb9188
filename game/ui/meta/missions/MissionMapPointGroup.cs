using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>
/// A block of map points. <see cref="Renumber"/> is the authoring step that numbers the points after their order among
/// the group's children; the game never runs it: the map template keeps the numbers it gave.
/// </summary>
public sealed class MissionMapPointGroup : Behaviour
{
    public int groupIndex;

    private readonly List<IMissionMapPoint> _points = [];

    public void Renumber()
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            _points.Clear();
            transform.GetChild(i).sceneObject.GetComponentsInChildren(includeInactive: true, _points);

            foreach (var point in _points)
            {
                point.SetIndices(groupIndex, i);
            }
        }

        _points.Clear();
    }
}
