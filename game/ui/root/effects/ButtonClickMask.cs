using Platform.Engine;

namespace Trn.UI;

/// <summary>Lets pointer hits through where the image's pixels are less opaque than the threshold.</summary>
public sealed class ButtonClickMask : Behaviour
{
    public float alphaThreshold = 1f;
    public Image? image;

    protected override void Start()
    {
        image = sceneObject.GetComponent<Image>() ?? throw new InvalidOperationException($"{name} has no image");
        image.alphaHitTestMinimumThreshold = alphaThreshold;
    }
}
