namespace Platform.Engine;

/// <summary>A component that replaces the material its graphic draws with.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
