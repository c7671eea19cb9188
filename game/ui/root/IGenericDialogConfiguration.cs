using Orn.Localization;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>What a caller sets on a generic dialog before showing it.</summary>
public interface IGenericDialogConfiguration
{
    void SetHeader(string header);

    /// <summary>The localized text; a missing id shows the id.</summary>
    void SetHeader(LocalizedStringId headerId);

    void SetHeaderSprite(string sprite);

    void SetRedHeader(bool isRed);

    void SetBody(string body);

    void SetIcon(string path);

    void SetBody(LocalizedStringId bodyId);

    /// <summary>Lets <c>close</c> execute; <paramref name="onClose"/> runs on every execution.</summary>
    void EnableDefaultCloseButton(Action? onClose);

    void SetBackgroundTapEnabled(bool enabled);

    IGenericDialogButtonText AddButtonText();

    IGenericDialogButtonText AddButtonRedText();

    IGenericDialogButtonText AddButtonBlueText();

    IGenericDialogButtonText AddButtonGreenText();

    /// <summary>The dialog takes ownership of the element.</summary>
    void AddBodyPrototype(IGenericBody viewmodel);

    void AddBodyPrototypes(IGenericBody[] viewmodels);

    void SetStack(DialogsStack stack);
}
