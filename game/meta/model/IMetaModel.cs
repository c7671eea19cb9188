/*
 * Gathers the sub-models of the meta game behind one object, from which screens reach heroes,
 * offers, the store and the rest. It also carries the changed stream of IMetaEvents: sub-models
 * report a change through IMetaCallbacks, and subscribers then read the new state from these
 * properties.
 */
using Meta.Model;
using Meta.Model.Dialogs;
using Orn.Portable.Reference;
using PSK;
using System.Reactive.Concurrency;
using Trn.Meta.Model;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Kap.Meta.Model.Analytics;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>The client's model of the meta game that the meta screens read.</summary>
public interface IMetaModel : IMetaEvents
{
    ILocalClientPrefs localClientPrefs { get; }

    GameConfigRef configRef { get; }

    DateTime creationTime { get; }

    IReference reference { get; }

    ITimeContext timeContext { get; }

    IScheduler timeContextScheduler { get; }

    IPingModel pings { get; }

    IMatchmakingModel matchmaking { get; }

    ICurrencyMetaModel currencies { get; }

    IPlayerModel player { get; }

    IPlayersModel players { get; }

    IIapMetaModel iap { get; }

    ITutorialModel tutorial { get; }

    IInventoryModel inventory { get; }

    /// <summary>
    /// BankModel reads the active offers here whenever it refreshes its list, so this must be set
    /// before the visible products are asked for.
    /// </summary>
    IOffersModel offers { get; }

    IBadgesModel badges { get; }

    IQuestsModel quests { get; }

    IRegionsModel regions { get; }

    ICvaMetaModel cva { get; }

    IMetaNotifications metaNotifications { get; }

    IMissionsModel missions { get; }

    IDialogsMetaModel dialogs { get; }

    /// <summary>
    /// The store list with offers merged in, while bankPskWrapper exposes the store interface
    /// itself.
    /// </summary>
    IBankModel bankModel { get; }

    IEntitySorterModel entitySorterModel { get; }

    IBank bankPskWrapper { get; }

    IAbilityDeckModel abilityDeck { get; }

    IAbilitiesModel abilities { get; }

    IHeroesModel heroes { get; }

    IHeroDeckModel heroDeck { get; }

    IEquipmentModel equipment { get; }

    IHeroShopModel heroShop { get; }

    IAnalyticsMetaModel analytics { get; }
}
