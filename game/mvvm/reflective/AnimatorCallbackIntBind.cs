namespace Orn.RxMvvm;

/// <summary>Forwards the values of an <see cref="AnimatorCallbackInt"/> to the view model.</summary>
public class AnimatorCallbackIntBind : AnimatorCallbackBindBase<int>
{
}
