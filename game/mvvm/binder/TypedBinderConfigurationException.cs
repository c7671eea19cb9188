namespace Orn.RxMvvm;

/// <summary>The binder lacks a service that an operation needs.</summary>
public sealed class TypedBinderConfigurationException(string message) : Exception(message);
