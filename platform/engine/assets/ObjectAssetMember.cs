namespace Platform.Engine;

/// <summary>A field or property that an object asset's member sets.</summary>
internal sealed record ObjectAssetMember(Type Type, Action<object, object?> Set);
