namespace Trn.Ost.UI.Meta;

/// <summary>A button of the generic dialog; its class picks the template that draws it.</summary>
public interface IGenericButton
{
}
