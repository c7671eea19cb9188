namespace Orn.RxMvvm;

/// <summary>Forwards the values of an <see cref="AnimatorCallbackBool"/> to the view model.</summary>
public class AnimatorCallbackBoolBind : AnimatorCallbackBindBase<bool>
{
}
