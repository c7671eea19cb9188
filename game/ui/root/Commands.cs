namespace Trn.Ost.UI.Root;

/// <summary>The state a dialog view was asked for.</summary>
public enum Commands
{
    Show = 0,
    Hide = 1,
    Close = 2,
}
