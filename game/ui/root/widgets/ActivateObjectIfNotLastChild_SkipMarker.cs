using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>Marks a sibling that <see cref="ActivateObjectIfNotLastChild"/> does not count as an item.</summary>
public sealed class ActivateObjectIfNotLastChild_SkipMarker : Behaviour
{
}
