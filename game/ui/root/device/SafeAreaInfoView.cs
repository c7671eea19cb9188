using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>Shows the canvas presets' diagnostic text and, with a camera, the screen rectangles of two chosen elements.</summary>
public sealed class SafeAreaInfoView : CanvasScalerAdvancedPresetsProviderHandlerBase
{
    public Text? infoLabel { get; set; }

    public Text? infoLabelTmxPro { get; set; }

    /// <summary>Shown as "Unsafe area rect: ".</summary>
    public RectTransform? unsafeAreaTransform { get; set; }

    /// <summary>Shown as "Safe area rect: ".</summary>
    public RectTransform? safeAreaTransform { get; set; }

    /// <summary>The camera of the screen rectangles; at start, the root canvas's world camera when unset.</summary>
    public Camera? mainCam { get; set; }

    protected override bool monitorParentChanges => true;

    public override bool OnPresetsDataChanged()
    {
        UpdateInfo();
        return false;
    }

    public void UpdateInfo()
    {
        var text = CanvasScalerAdvancedPresetsProvider.GetInfoString();
        if (mainCam is not null)
        {
            if (unsafeAreaTransform is not null)
            {
                text += Environment.NewLine + "Unsafe area rect: " + GetRectStr(GetScreenRect(unsafeAreaTransform));
            }

            if (safeAreaTransform is not null)
            {
                text += Environment.NewLine + "Safe area rect: " + GetRectStr(GetScreenRect(safeAreaTransform));
            }
        }

        if (infoLabel is not null)
        {
            infoLabel.text = text;
        }

        if (infoLabelTmxPro is not null)
        {
            infoLabelTmxPro.text = text;
        }
    }

    /// <summary>The element's rect in the camera's viewport (0..1), from its world corners.</summary>
    public Rect GetScreenRect(RectTransform trs)
    {
        var r = trs.rect;
        var p0 = Viewport(trs, r.x, r.y);
        var pMin = Viewport(trs, r.xMin, r.yMin);
        var pMax = Viewport(trs, r.xMax, r.yMax);
        return new Rect(p0.X, p0.Y, pMax.X - pMin.X, pMax.Y - pMin.Y);
    }

    public static string GetRectStr(Rect rect) => PresetsText.Rect(rect);

    /// <summary>The first root canvas from the element up; none when the top is reached without one.</summary>
    public static Canvas? GetRootCanvas(Transform trs) => SceneObjectExtension.FindRootCanvas(trs, out var canvas) ? canvas : null;

    protected override void OnRectDataChanged() => UpdateInfo();

    protected override void Start() => mainCam ??= GetRootCanvas(transform)?.worldCamera;

    private Vector3 Viewport(RectTransform trs, float x, float y) => mainCam!.WorldToViewportPoint(trs.TransformPoint(new Vector3(x, y, 0)));
}
