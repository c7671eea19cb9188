/*
 * Declares the ability purchase; the offline implementation looks the ability up again by id.
 */
using Trn.Game;

namespace Trn.ServerProtocol;

/// <summary>Buying abilities.</summary>
public interface IAbilitiesServerProtocol
{
    Task Buy(AbilityRef abilityRef);
}
