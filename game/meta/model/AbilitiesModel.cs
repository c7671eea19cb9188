/*
 * Buys an ability by applying the rule locally, then sending the command and notifying listeners.
 */
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Reference;
using Trn.Rules;
using Trn.ServerProtocol;
using Trn.Threading;

namespace Trn.Meta.Model;

/// <summary>Buys abilities: rule, command (awaited in the background), notification.</summary>
public sealed class AbilitiesModel(IAbilitiesRules abilitiesRules, IAbilitiesServerProtocol serverProtocol, IMetaCallbacks callbacks) : IAbilitiesModel
{
    public IReadOnlyAbilitiesRules rules => abilitiesRules;

    public void Buy(AbilityRef abilityRef)
    {
        // Goes first, so that a rule that throws stops the purchase before a command is sent.
        abilitiesRules.Buy(abilityRef);
        serverProtocol.Buy(abilityRef).Await(CancellationToken.None);
        callbacks.NotifyChanged();
    }
}
