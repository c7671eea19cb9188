using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The renderers of a unit whose last material is its hit material (for mobs the one before it is the outline).</summary>
public interface ISkinnedMeshProvider
{
    Renderer?[] meshes { get; }
}
