namespace Trn.Kap.Meta.Model;

/// <summary>The sorted list of active offers, checked every second while enabled.</summary>
public interface IOffersModel : IDisposable
{
    bool EnableBackgroundCheck { get; set; }

    /// <summary>The list of the last update; a new list per update.</summary>
    List<IOfferModel> GetActive();
}
