/*
 * Counts the frames in which the back key is reported pressed and rewrites the label on the same
 * scene object, once at the start and after each press.
 */
using Platform.Engine;

namespace Desktop;

/// <summary>Shows how often the back key (Escape) reached the engine.</summary>
public sealed class BackKeyCounter : Behaviour
{
    private int _presses;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Runtime.Input.BackPressed)
        {
            _presses++;
            Show();
        }
    }

    private void Show()
    {
        // Without a Text beside it the count still grows, but nothing is drawn.
        if (GetComponent<Text>() is { } label)
        {
            label.text = $"Back key (Escape): {_presses}";
        }
    }
}
