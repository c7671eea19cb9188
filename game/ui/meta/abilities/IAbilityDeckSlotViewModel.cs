namespace Trn.Meta.Views;

/// <summary>One slot of the ability deck.</summary>
public interface IAbilityDeckSlotViewModel : IDisposable;
