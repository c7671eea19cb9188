using System.Text.Json.Serialization;

namespace Orn.SoundManager.Internals;

/// <summary>A filter configuration as stored in an effect: "$type" names the kind ("lowPass" or "highPass").</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(LowPassFilterConfiguration), "lowPass")]
[JsonDerivedType(typeof(HighPassFilterConfiguration), "highPass")]
public abstract class SoundFilterConfiguration : ISoundFilterConfiguration
{
    public abstract ISoundFilter GetFilter();
}
