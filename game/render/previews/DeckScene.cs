using Platform.Engine;

namespace Trn.Ost;

/// <summary>A deck preview's scene: the placements its slots stand on, in slot order.</summary>
public sealed class DeckScene : Component
{
    public Transform[] _placements = [];

    public IReadOnlyList<Transform> placements => _placements;
}
