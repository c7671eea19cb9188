using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>A light card of a hero definition the player may not own.</summary>
public interface IHeroBasicViewModel : IDisposable
{
    HeroRef heroRef { get; }
}
