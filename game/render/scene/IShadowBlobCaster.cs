using System.Numerics;

namespace Trn.Ost;

/// <summary>Something that casts a blob shadow: where its downward ray starts, how large its blob is and how far down it may lie.</summary>
public interface IShadowBlobCaster
{
    /// <summary>The longest distance the blob may lie below the caster.</summary>
    float GetShadowBlobMaxDistance();

    /// <summary>The ray's origin in world space and the blob's half-size.</summary>
    void GetShadowBlobPositionAndSize(out Vector3 position, out float size);
}
