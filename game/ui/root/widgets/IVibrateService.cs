namespace Trn.Ost.UI.Meta;

/// <summary>One short device vibration.</summary>
public interface IVibrateService
{
    void Vibrate();
}
