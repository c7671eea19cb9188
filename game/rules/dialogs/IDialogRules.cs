namespace Trn.Ost.Portable;

/// <summary>Finishing story dialogs.</summary>
public interface IDialogRules
{
}
