/*
 * Carries only its caller's message; no bundle state is attached.
 */
namespace Trn.AssetManager;

public sealed class BundleBusyException(string message) : Exception(message);
