namespace Trn.Reference;

/// <summary>Makes sure the generated registry has run once in the process before reference data is read or written.</summary>
public static class ReferenceInitializer
{
    public const string REFERENCE_SERIALIZATION_GENERATED_CLASS_NAME = "Orn.Serialization.SerializationInitializer";
    public const string REFERENCE_SERIALIZATION_GENERATED_METHOD_NAME = "Init";
    public const string REFERENCE_SERIALIZATION_GENERATED_CLASS_SHORT_NAME = "SerializationInitializer";
    public const string REFERENCE_SERIALIZATION_GENERATED_CLASS_NAMESPACE = "Orn.Serialization";

    // The game's own module first, then every loaded one.
    private static readonly GeneratedRegistryRunner Runner = new(() =>
        AppDomain.CurrentDomain.GetAssemblies().Prepend(typeof(ReferenceInitializer).Assembly));

    /// <summary>Runs the generated registry unless it has already run; safe from any thread.</summary>
    public static void Init() => Runner.Init();
}
