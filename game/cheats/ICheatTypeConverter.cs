namespace Trn.Cheats;

/// <summary>Turns parameter values of a declared type into text and back.</summary>
public interface ICheatTypeConverter
{
    string ConvertToString(Type type, object? value);

    object? ConvertFromString(Type type, string value);
}
