using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The shelter's renderers: each gets the hit material as a further last material, for the hit highlight.</summary>
public sealed class ShelterView : LinkedView, ISkinnedMeshProvider
{
    public Renderer?[] _meshes = [];
    public Material? hitMaterial;

    public Renderer?[] meshes => _meshes;

    public override void Activate()
    {
        if (hitMaterial is null)
        {
            return;
        }

        foreach (var renderer in _meshes)
        {
            if (renderer is not null)
            {
                renderer.sharedMaterials = [.. renderer.sharedMaterials, hitMaterial];
            }
        }
    }
}
