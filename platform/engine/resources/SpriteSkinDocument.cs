using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A sprite's skin (".spriteskin", at the sprite's own resource path): flat lists of vertex positions (x, y, z in sprite
/// units), texture coordinates (u, v inside the sprite's rectangle, 0 to 1), four bone indices and four weights per
/// vertex, the bones and the triangles' vertex indices.
/// </summary>
internal sealed class SpriteSkinDocument
{
    public float[] positions { get; set; } = [];
    public float[] uvs { get; set; } = [];
    public int[] boneIndices { get; set; } = [];
    public float[] weights { get; set; } = [];
    public Bone[] bones { get; set; } = [];
    public int[] indices { get; set; } = [];

    /// <summary>The skin of the sprite, its texture coordinates brought into the sprite's rectangle of its texture.</summary>
    public SpriteSkin ToSkin(Sprite sprite)
    {
        var count = positions.Length / 3;
        if (positions.Length % 3 != 0 || uvs.Length != 2 * count || boneIndices.Length != 4 * count || weights.Length != 4 * count)
        {
            throw new ArgumentException($"{count} vertices need 3 position, 2 texture, 4 bone and 4 weight values each");
        }

        var uv = sprite.uvRect;
        var vertices = new Vector3[count];
        var textures = new Vector2[count];
        var boneWeights = new BoneWeight[count];
        for (var i = 0; i < count; i++)
        {
            vertices[i] = new Vector3(positions[3 * i], positions[3 * i + 1], positions[3 * i + 2]);
            textures[i] = new Vector2(uv.x + uvs[2 * i] * uv.width, uv.y + uvs[2 * i + 1] * uv.height);
            boneWeights[i] = new BoneWeight(
                boneIndices[4 * i], weights[4 * i], boneIndices[4 * i + 1], weights[4 * i + 1],
                boneIndices[4 * i + 2], weights[4 * i + 2], boneIndices[4 * i + 3], weights[4 * i + 3]);
        }

        if (indices.Any(index => index is < 0 or > ushort.MaxValue))
        {
            throw new ArgumentException("Triangle indices must be 16-bit");
        }

        return new SpriteSkin(vertices, textures, boneWeights, bones.Select(b => b.ToBone()).ToArray(),
            bones.Select(b => b.ToBindPose()).ToArray(), indices.Select(index => (ushort)index).ToArray());
    }

    /// <summary>A bone: name, local position (x, y, z), local rotation (x, y, z, w), parent index and bind pose (16 values, row by row).</summary>
    internal sealed class Bone
    {
        public string name { get; set; } = "";
        public float[] position { get; set; } = [0f, 0f, 0f];
        public float[] rotation { get; set; } = [0f, 0f, 0f, 1f];
        public int parent { get; set; } = -1;
        public float[] bindPose { get; set; } = [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1];

        public SpriteBone ToBone() => position is [var x, var y, var z] && rotation is [var qx, var qy, var qz, var qw]
            ? new SpriteBone(name, new Vector3(x, y, z), new Quaternion(qx, qy, qz, qw), parent)
            : throw new ArgumentException($"Bone {name} needs a position of 3 and a rotation of 4 values");

        public Matrix4x4 ToBindPose() => bindPose.Length == 16
            ? new Matrix4x4(
                bindPose[0], bindPose[1], bindPose[2], bindPose[3], bindPose[4], bindPose[5], bindPose[6], bindPose[7],
                bindPose[8], bindPose[9], bindPose[10], bindPose[11], bindPose[12], bindPose[13], bindPose[14], bindPose[15])
            : throw new ArgumentException($"Bone {name} needs a bind pose of 16 values");
    }
}
