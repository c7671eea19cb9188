namespace Orn.RxMvvm;

/// <summary>Forwards the values of an <see cref="AnimatorCallbackString"/> to the view model.</summary>
public class AnimatorCallbackStringBind : AnimatorCallbackBindBase<string?>
{
}
