using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Fades the colour of the image on its object from one colour to another once, after a delay, then disables itself.</summary>
public sealed class ImageColorTweener : Behaviour
{
    public Color from;

    public Color to;

    public float delay;

    public float time;

    public float elapsedTime;

    protected override void OnEnable()
    {
        elapsedTime = 0f;
        SetColor(from);
    }

    protected override void Update()
    {
        elapsedTime += Time.deltaTime;
        if (elapsedTime <= delay)
        {
            return;
        }

        if (elapsedTime < delay + time)
        {
            SetColor(Color.Lerp(from, to, (elapsedTime - delay) / time));
            return;
        }

        SetColor(to);
        enabled = false;
    }

    private void SetColor(Color color)
    {
        if (sceneObject.GetComponent<Image>() is { } image)
        {
            image.color = color;
        }
    }
}
