using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The mesh a sprite is drawn from when bones deform it: per vertex a position in sprite units (the pivot at the origin),
/// a texture coordinate of the sprite's texture and up to four bones with weights; per bone its pose and bind pose
/// (sprite space to the bone's space, for row vectors like the transforms); three 16-bit vertex indices per triangle.
/// </summary>
public sealed class SpriteSkin
{
    public SpriteSkin(Vector3[] positions, Vector2[] uvs, BoneWeight[] boneWeights, SpriteBone[] bones, Matrix4x4[] bindPoses, ushort[] indices)
    {
        if (uvs.Length != positions.Length || boneWeights.Length != positions.Length)
        {
            throw new ArgumentException($"A sprite skin of {positions.Length} vertices needs as many texture coordinates and bone weights, not {uvs.Length} and {boneWeights.Length}");
        }

        if (bindPoses.Length != bones.Length)
        {
            throw new ArgumentException($"A sprite skin of {bones.Length} bones needs as many bind poses, not {bindPoses.Length}");
        }

        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].parentId >= i)
            {
                throw new ArgumentException($"Bone {i} ({bones[i].name}) names the parent {bones[i].parentId}, which does not come before it");
            }
        }

        foreach (var weight in boneWeights)
        {
            if (Math.Max(Math.Max(weight.boneIndex0, weight.boneIndex1), Math.Max(weight.boneIndex2, weight.boneIndex3)) >= bones.Length ||
                Math.Min(Math.Min(weight.boneIndex0, weight.boneIndex1), Math.Min(weight.boneIndex2, weight.boneIndex3)) < 0)
            {
                throw new ArgumentException($"A vertex weight names a bone outside the {bones.Length} bones");
            }
        }

        if (indices.Length % 3 != 0 || indices.Any(index => index >= positions.Length))
        {
            throw new ArgumentException($"The triangles of a sprite skin must be index triples below {positions.Length}");
        }

        (this.positions, this.uvs, this.boneWeights, this.bones, this.bindPoses, this.indices) = (positions, uvs, boneWeights, bones, bindPoses, indices);
    }

    public Vector3[] positions { get; }

    public Vector2[] uvs { get; }

    public BoneWeight[] boneWeights { get; }

    public SpriteBone[] bones { get; }

    public Matrix4x4[] bindPoses { get; }

    public ushort[] indices { get; }
}
