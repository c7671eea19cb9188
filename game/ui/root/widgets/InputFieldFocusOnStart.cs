using System.Collections;
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>Focuses a text input field at the end of the frame its screen starts in.</summary>
public sealed class InputFieldFocusOnStart : Behaviour
{
    public InputField? inputField;

    protected override void Start() => StartCoroutine(FocusAtEndOfFrame());

    private IEnumerator FocusAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (EngineObject.IsAlive(inputField))
        {
            inputField!.Select();
        }
    }
}
