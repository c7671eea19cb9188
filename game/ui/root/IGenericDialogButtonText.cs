using Orn.Localization;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Configures a text button of the generic dialog; every call returns the same button.</summary>
public interface IGenericDialogButtonText
{
    IGenericDialogButtonText SetText(string text);

    IGenericDialogButtonText SetText(LocalizedStringId bodyId);

    IGenericDialogButtonText SetAction(Action? onclick);

    IGenericDialogButtonText SetColor(Color color);
}
