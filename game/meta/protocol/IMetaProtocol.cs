/*
 * Declares the profile, tutorial, exchange, offer and dialog commands that IServerProtocol
 * inherits, returned as tasks the caller can await for completion or failure.
 */
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The meta commands both protocols carry.</summary>
public interface IMetaProtocol
{
    Task<ChangePlayerNamePayload> ChangeNickname(string newName);

    Task FinishGameplayTutorialStep(GameplayTutorialStepRef stepRef);

    Task FinishMetaTutorialStep(TutorialMetaStepRef stepRef);

    Task Exchange(IDictionary<EntityRefId, long> items);

    /// <summary>
    /// Offline the id is ignored: the local player's profile comes back under a fixed nickname.
    /// </summary>
    Task<GetPlayerProfilePayload> GetPlayerProfile(string playerId);

    Task<CheckOneTimeOfferResponsePayload> CheckOneTimeOffer();

    Task BuyOffer(OfferRef offerRef);

    Task IncreaseOfferDialogClosedCount(OfferRef offerRef);

    Task DoubleLastMatchRewardsCva();

    Task FinishDialog(DialogRef dialogRef);
}
