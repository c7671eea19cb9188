namespace Trn.QualitySettings;

/// <summary>Names for the editor to choose a value from.</summary>
public interface IValueNameProvider
{
    int GetNamesCount();

    string GetName(int value);

    string[] GetAllNames();
}
