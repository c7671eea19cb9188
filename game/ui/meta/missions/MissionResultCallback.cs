namespace Trn.Ost.UI.Meta;

/// <summary>Written by a result dialog, read by the results flow once the dialog has closed.</summary>
public sealed class MissionResultCallback
{
    public MissionResultCallbackTypes cb = MissionResultCallbackTypes.HomePage;
}
