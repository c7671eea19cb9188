namespace Trn.Ost.UI;

/// <summary>A closable view model that answers the back key itself instead of being closed by it.</summary>
public interface ICloseableViewModelWithCustomBackButtonHandler : ICloseableViewModel
{
    void OnBackButtonPressed();
}
