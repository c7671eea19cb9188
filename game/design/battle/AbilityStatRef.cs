namespace Trn.Game;

/// <summary>The line's texts are localization keys and inserts.</summary>
public partial class AbilityStatRef : ILocaleContainer
{
}
