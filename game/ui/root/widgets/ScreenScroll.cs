using System.Numerics;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Lays the active pages side by side, each filling its anchors, and slides them by the scroll value in pages; page k
/// shows when the value is −k. Inactive pages take no slot; a driven page turning inactive releases all drives.
/// </summary>
public sealed class ScreenScroll : Behaviour
{
    public enum Modes
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Modes _mode;
    public float _spacing;
    public float _scrollValue;
    public RectTransform[] _screenRects = [];

    private readonly HashSet<RectTransform> _lockedRects = [];
    private readonly DrivenRectTransformTracker _rectsTracker = new();

    protected override void Start() => Release();

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    protected override void Update()
    {
        foreach (var locked in _lockedRects)
        {
            if (!EngineObject.IsAlive(locked) || !locked.sceneObject.activeInHierarchy)
            {
                Release();
                break;
            }
        }

        var k = 0;
        foreach (var page in _screenRects)
        {
            if (!EngineObject.IsAlive(page) || !page.sceneObject.activeInHierarchy)
            {
                continue;
            }

            if (_lockedRects.Add(page))
            {
                _rectsTracker.Add(this, page, DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta | DrivenTransformProperties.Pivot);
            }

            page.localScale = Vector3.One;
            page.localRotation = Quaternion.Identity;
            page.localPosition = Vector3.Zero;
            page.anchoredPosition = Vector2.Zero;
            page.pivot = new Vector2(0.5f, 0.5f);
            page.sizeDelta = Vector2.Zero;
            var a = (_spacing + 1f) * (_scrollValue + k);
            (page.anchorMin, page.anchorMax) = _mode == Modes.Horizontal
                ? (new Vector2(a, 0f), new Vector2(a + 1f, 1f))
                : (new Vector2(0f, -a), new Vector2(1f, 1f - a));
            k++;
        }
    }

    private void Release()
    {
        _lockedRects.Clear();
        _rectsTracker.Clear();
    }
}
