namespace Trn.Meta.Views;

/// <summary>The dialog with one ability card in full.</summary>
public interface IAbilityWindow : IDisposable;
