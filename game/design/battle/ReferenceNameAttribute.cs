namespace Trn.Game;

/// <summary>The readable name that design tools show for a member of a value family.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReferenceNameAttribute : Attribute
{
    public ReferenceNameAttribute(string name)
    {
        this.name = name;
    }

    public string name { get; }
}
