namespace Trn.Ost.UI.Meta;

/// <summary>A body element of the generic dialog, drawn by its own template and owned by the dialog.</summary>
public interface IGenericBody : IDisposable
{
}
