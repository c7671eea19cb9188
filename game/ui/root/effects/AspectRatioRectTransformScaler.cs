using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Scales its element between two scales by where the screen's aspect ratio lies between two ratios (equal ratios take the first scale).</summary>
public sealed class AspectRatioRectTransformScaler : Behaviour
{
    public float minAspectRatio;
    public float maxAspectRatio;
    public Vector2 minScale;
    public Vector2 maxScale;

    protected override void Update()
    {
        var rect = sceneObject.rectTransform ?? throw new InvalidOperationException($"{name} has no rect");
        var aspect = (float)Runtime.Screen.width / Runtime.Screen.height;
        var range = maxAspectRatio - minAspectRatio;
        var t = range == 0f ? 0f : Math.Clamp((aspect - minAspectRatio) / range, 0f, 1f);
        rect.localScale = new Vector3(minScale.X + (maxScale.X - minScale.X) * t, minScale.Y + (maxScale.Y - minScale.Y) * t, 0f);
    }
}
