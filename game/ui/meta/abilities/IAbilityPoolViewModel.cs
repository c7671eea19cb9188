namespace Trn.Meta.Views;

/// <summary>The cards of one ability category.</summary>
public interface IAbilityPoolViewModel : IDisposable;
