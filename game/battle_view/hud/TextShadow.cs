using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A dark copy of a text drawn behind it: follows the source's text and fades with it.</summary>
public sealed class TextShadow : Behaviour
{
    public Text? source;

    private Text? _shadow;
    private float _alpha = 1f;

    protected override void Awake()
    {
        _shadow = sceneObject.GetComponent<Text>();
        _alpha = _shadow?.color.a ?? 1f;
    }

    protected override void LateUpdate()
    {
        if (_shadow is null || source is null)
        {
            return;
        }

        if (_shadow.text != source.text)
        {
            _shadow.text = source.text;
        }

        var color = _shadow.color;
        var alpha = _alpha * source.color.a;
        if (color.a != alpha)
        {
            _shadow.color = new Color(color.r, color.g, color.b, alpha);
        }
    }
}
