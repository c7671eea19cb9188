using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Draws a sprite deformed by bones: the sprite's skin is skinned on the processor (up to four bones per vertex) into
/// the element's space, scaled so that the sprite fills the rect. The bones are objects under a "parent" object it
/// makes below itself; any movement of the element or a bone, seen by a per-frame hash, rebuilds the mesh.
/// </summary>
public sealed class ImageSkin : Graphic
{
    private Sprite? _sprite;
    private Matrix4x4[] _skinning = [];
    private int _transformHash;

    /// <summary>The sprite to draw; it must carry a skin to draw anything.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                SetMaterialDirty();
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The container of the bones, child of the element; its scale maps sprite units to the rect.</summary>
    public Transform? parent { get; set; }

    /// <summary>The first bone without a parent; while it is missing the bones are made at the next rebuild.</summary>
    public Transform? rootBone { get; set; }

    /// <summary>One object per sprite bone, in the sprite's bone order.</summary>
    public Transform[] boneTransforms { get; set; } = [];

    public override Texture mainTexture => _sprite?.texture ?? base.mainTexture;

    /// <summary>The componentwise minimum and maximum of the positions, both starting at position 0.</summary>
    public static Vector3[] CalculateBounds(ReadOnlySpan<Vector3> positions)
    {
        var (min, max) = (positions[0], positions[0]);
        foreach (var position in positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        return [min, max];
    }

    /// <summary>Builds "parent" under the element and one object per sprite bone below it, in the sprite's order.</summary>
    public static void CreateBoneHierarchy(ImageSkin image)
    {
        var skin = image._sprite?.skin ?? throw new InvalidOperationException($"{image.name} has no skinned sprite to make bones for");
        var container = new SceneObject(image.Runtime, "parent").transform;
        container.SetParent(image.transform, worldPositionStays: true);
        container.localPosition = Vector3.Zero;
        image.parent = container;
        var bones = new Transform[skin.bones.Length];
        Transform? root = null;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = skin.bones[i];
            bones[i] = CreateSceneObject(bone.name, bone.parentId < 0 ? container : bones[bone.parentId], bone.position, bone.rotation);
            if (bone.parentId < 0)
            {
                root ??= bones[i];
            }
        }

        image.rootBone = root;
        image.boneTransforms = bones;
    }

    /// <summary>A new object under the parent with the local pose and a scale of one.</summary>
    public static Transform CreateSceneObject(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        var made = new SceneObject(parent.Runtime, name).transform;
        made.SetParent(parent, worldPositionStays: false);
        made.localPosition = position;
        made.localRotation = rotation;
        made.localScale = Vector3.One;
        return made;
    }

    /// <summary>The hash of the element's world matrix, each bone's mixed in shifted by its place.</summary>
    public int CalculateTransformHash()
    {
        var hash = transform.localToWorldMatrix.GetHashCode();
        for (var i = 0; i < boneTransforms.Length; i++)
        {
            hash ^= boneTransforms[i].localToWorldMatrix.GetHashCode() >> ((i + 1) % 8);
        }

        return hash;
    }

    protected override void LateUpdate()
    {
        var hash = CalculateTransformHash();
        if (hash != _transformHash)
        {
            _transformHash = hash;
            SetAllDirty();
            SetMaterialDirty();
        }
    }

    protected override void OnPopulateMesh(VertexHelper vertices)
    {
        if (_sprite?.skin is not { bones.Length: > 0 } skin)
        {
            return;
        }

        if (rootBone is null)
        {
            CreateBoneHierarchy(this);
        }

        var bounds = CalculateBounds(skin.positions);
        var ex = Math.Max(bounds[0].X, bounds[1].X);
        var ey = Math.Max(bounds[0].Y, bounds[1].Y);
        if (ex <= 0f || ey <= 0f)
        {
            // Nothing reaches the right or the top of the pivot: no scale maps the sprite onto the rect.
            return;
        }

        var rect = rectTransform.rect;
        parent!.localScale = new Vector3(rect.width / 2f / ex, rect.height / 2f / ey, 0f);
        Skin(skin, vertices);

        // The pose just drawn, scale included, is the one the next frame compares with.
        _transformHash = CalculateTransformHash();
    }

    private void Skin(SpriteSkin skin, VertexHelper vertices)
    {
        if (_skinning.Length < boneTransforms.Length)
        {
            _skinning = new Matrix4x4[boneTransforms.Length];
        }

        var toLocal = transform.worldToLocalMatrix;
        for (var i = 0; i < boneTransforms.Length; i++)
        {
            _skinning[i] = skin.bindPoses[i] * boneTransforms[i].localToWorldMatrix * toLocal;
        }

        Color tint = EffectColor.ToColor32(color);
        for (var i = 0; i < skin.positions.Length; i++)
        {
            var (p, w) = (skin.positions[i], skin.boneWeights[i]);
            var skinned = Vector3.Transform(p, _skinning[w.boneIndex0]) * w.weight0 + Vector3.Transform(p, _skinning[w.boneIndex1]) * w.weight1 +
                Vector3.Transform(p, _skinning[w.boneIndex2]) * w.weight2 + Vector3.Transform(p, _skinning[w.boneIndex3]) * w.weight3;
            vertices.AddVert(skinned, tint, skin.uvs[i]);
        }

        for (var i = 0; i + 2 < skin.indices.Length; i += 3)
        {
            vertices.AddTriangle(skin.indices[i], skin.indices[i + 1], skin.indices[i + 2]);
        }
    }
}
