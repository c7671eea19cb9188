namespace Platform.Engine;

/// <summary>Draws a whole texture (a 2D or a render texture), or the part its uv rectangle selects, over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => _texture;
        set
        {
            if (SetField(ref _texture, value))
            {
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The part of the texture drawn, in texture coordinates from the lower left.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (SetField(ref _uvRect, value))
            {
                SetVerticesDirty();
            }
        }
    }

    public override Texture mainTexture => _texture ?? Texture2D.whiteTexture;

    protected override void OnPopulateMesh(VertexHelper vertices) =>
        ImageMesh.AddQuad(vertices, rectTransform.rect, _uvRect, color);

    /// <summary>Sizes the element to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (_texture is not null)
        {
            rectTransform.anchorMax = rectTransform.anchorMin;
            rectTransform.sizeDelta = new System.Numerics.Vector2(_texture.width * _uvRect.width, _texture.height * _uvRect.height);
        }
    }
}
