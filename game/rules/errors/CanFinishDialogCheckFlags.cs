namespace Trn.Ost.Portable;

/// <summary>Reasons a dialog cannot be finished.</summary>
public static class CanFinishDialogCheckFlags
{
    public const string Context = "CanFinishDialog";
    public const int NoError = 0;
    public const int DialogAlreadyFinished = 1;
    public const int ManualDialog = 2;
}
