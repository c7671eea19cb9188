namespace Orn.Portable.Requirements;

/// <summary>Design-tool marker of a server message record; no text form is built from it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoToStringAttribute : Attribute
{
    // The flag is design-time information only and is not kept.
    public AutoToStringAttribute(bool callSuper)
    {
    }
}
