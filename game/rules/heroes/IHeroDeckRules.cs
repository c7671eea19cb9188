namespace Trn.Ost.Portable;

/// <summary>The squad.</summary>
public interface IHeroDeckRules
{
}
