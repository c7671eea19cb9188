namespace Trn.Kap.Meta.Protocol;

/// <summary>The advertising and vendor ids the online authentication sends.</summary>
public interface IAdvertismentIdentifier
{
    string value { get; }

    string idfa { get; }

    string idfv { get; }
}
