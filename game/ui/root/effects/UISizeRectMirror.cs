using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Copies the width and or height of one element onto another's size delta when they differ by more than 0.01.</summary>
public sealed class UISizeRectMirror : Behaviour
{
    public RectTransform? srcSize;
    public RectTransform? dstSize;
    public bool width;
    public bool height;

    protected override void Update()
    {
        if (srcSize is null || dstSize is null)
        {
            return;
        }

        var source = srcSize.rect;
        if (width && Math.Abs(dstSize.sizeDelta.X - source.width) > 0.01f)
        {
            dstSize.sizeDelta = new Vector2(source.width, dstSize.sizeDelta.Y);
        }

        if (height && Math.Abs(dstSize.sizeDelta.Y - source.height) > 0.01f)
        {
            dstSize.sizeDelta = new Vector2(dstSize.sizeDelta.X, source.height);
        }
    }
}
