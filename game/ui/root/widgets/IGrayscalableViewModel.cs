namespace Trn.Ost.UI.Meta;

/// <summary>A saturation to show a group of graphics at: 1 full colour, 0 grey.</summary>
public interface IGrayscalableViewModel
{
    IObservable<float> saturation { get; }
}
