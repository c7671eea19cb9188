namespace Trn.Game;

/// <summary>Design-tool marker of a field that refers to an entity of the given class, picked from a list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PopupRefAttribute : Attribute
{
    public readonly Type type;

    public PopupRefAttribute(Type type)
    {
        this.type = type;
    }
}
