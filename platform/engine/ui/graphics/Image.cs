using System.Numerics;

namespace Platform.Engine;

/// <summary>Draws a sprite (or a plain colour without one): stretched, 9-sliced, tiled or filled; reports the sprite's size to layouts.</summary>
public sealed class Image : Graphic, ILayoutElement, ISpriteGraphic
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (SetField(ref _sprite, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>Drawn in place of <see cref="sprite"/> while set (what sprite-swap transitions set).</summary>
    public Sprite? overrideSprite
    {
        get => _overrideSprite;
        set
        {
            if (SetField(ref _overrideSprite, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>The sprite drawn: the override when there is one, else the sprite.</summary>
    public Sprite? activeSprite => _overrideSprite ?? _sprite;

    public ImageType type
    {
        get => _type;
        set
        {
            if (SetField(ref _type, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set => SetMesh(ref _preserveAspect, value);
    }

    /// <summary>Sliced images draw their centre.</summary>
    public bool fillCenter
    {
        get => _fillCenter;
        set => SetMesh(ref _fillCenter, value);
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => SetMesh(ref _fillMethod, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => SetMesh(ref _fillAmount, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => SetMesh(ref _fillClockwise, value);
    }

    /// <summary>Where a fill starts; the values depend on the fill method.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => SetMesh(ref _fillOrigin, value);
    }

    /// <summary>The least alpha of the sprite's pixel under the pointer for a hit; 0 makes the whole rect hit.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    /// <summary>A hit on the rect counts where the sprite's pixel reaches the minimum alpha (always without a readable sprite).</summary>
    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!base.Raycast(screenPoint, eventCamera))
        {
            return false;
        }

        if (alphaHitTestMinimumThreshold <= 0f || activeSprite is not { texture.isReadable: true } hitSprite ||
            !RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local))
        {
            return true;
        }

        var area = rectTransform.rect;
        var spriteRect = hitSprite.rect;
        var x = (int)Math.Clamp(spriteRect.x + (local.X - area.x) / area.width * spriteRect.width, spriteRect.x, spriteRect.xMax - 1);
        var y = (int)Math.Clamp(spriteRect.y + (local.Y - area.y) / area.height * spriteRect.height, spriteRect.y, spriteRect.yMax - 1);
        return hitSprite.texture.GetPixel(x, y).a >= alphaHitTestMinimumThreshold;
    }

    public override Texture mainTexture => activeSprite?.texture ?? Texture2D.whiteTexture;

    /// <summary>Sprite pixels per UI unit.</summary>
    public float pixelsPerUnit => (activeSprite?.pixelsPerUnit ?? 100f) / (canvas?.referencePixelsPerUnit ?? 100f);

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => PreferredSize(0);
    public float preferredHeight => PreferredSize(1);
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the element to the sprite at its pixels per unit.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is not null)
        {
            rectTransform.anchorMax = rectTransform.anchorMin;
            rectTransform.sizeDelta = activeSprite.rect.size / pixelsPerUnit;
        }
    }

    protected override void OnPopulateMesh(VertexHelper vertices)
    {
        var rect = rectTransform.rect;
        if (activeSprite is null)
        {
            ImageMesh.AddQuad(vertices, rect, new Rect(0f, 0f, 1f, 1f), color);
            return;
        }

        var uv = activeSprite.uvRect;
        switch (_type)
        {
            case ImageType.Sliced:
                ImageMesh.AddSliced(vertices, rect, uv, BorderUnits(), BorderUv(), _fillCenter, color);
                break;
            case ImageType.Tiled:
                ImageMesh.AddTiled(vertices, rect, uv, activeSprite.rect.size / pixelsPerUnit, BorderUnits(), BorderUv(),
                    _fillCenter, color);
                break;
            case ImageType.Filled:
                ImageMesh.AddFilled(vertices, AspectRect(rect), uv, _fillMethod, _fillAmount, _fillOrigin, _fillClockwise, color);
                break;
            default:
                ImageMesh.AddQuad(vertices, AspectRect(rect), uv, color);
                break;
        }
    }

    private float PreferredSize(int axis)
    {
        if (activeSprite is null)
        {
            return 0f;
        }

        if (_type is ImageType.Sliced or ImageType.Tiled)
        {
            var border = BorderUnits();
            return axis == 0 ? border.X + border.Z : border.Y + border.W;
        }

        return activeSprite.rect.size[axis] / pixelsPerUnit;
    }

    private Vector4 BorderUnits() => activeSprite!.border / pixelsPerUnit;

    private Vector4 BorderUv()
    {
        var size = new Vector4(activeSprite!.texture.width, activeSprite.texture.height, activeSprite.texture.width, activeSprite.texture.height);
        return activeSprite.border / size;
    }

    /// <summary>The rectangle, narrowed about the pivot to the sprite's aspect when asked.</summary>
    private Rect AspectRect(Rect rect)
    {
        if (!_preserveAspect || activeSprite is null || rect.width <= 0 || rect.height <= 0)
        {
            return rect;
        }

        var spriteRatio = activeSprite.rect.width / activeSprite.rect.height;
        var size = rect.width / rect.height > spriteRatio
            ? new Vector2(rect.height * spriteRatio, rect.height)
            : new Vector2(rect.width, rect.width / spriteRatio);
        var pivot = rectTransform.pivot;
        var position = rect.position + (rect.size - size) * pivot;
        return new Rect(position, size);
    }

    private void SetMesh<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
        {
            SetVerticesDirty();
        }
    }
}
