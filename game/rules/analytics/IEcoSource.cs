namespace Trn.Ost.Portable;

/// <summary>Names the cause of an economy transaction.</summary>
public interface IEcoSource
{
    string category { get; }

    string id { get; }
}
