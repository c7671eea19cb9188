using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>A store card as the store view lays it out.</summary>
public interface IBankItemView
{
    /// <summary>Places the card takes in a row.</summary>
    int placesCount { get; }

    SceneObject itemSceneObject { get; }

    /// <summary>The node the store view moves into a row.</summary>
    Transform placement { get; }
}
