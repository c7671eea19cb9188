using Platform.Reactive;

namespace Trn.NewTransport;

/// <summary>The current session token and the player id read from it.</summary>
public interface IMoxTokenContainer
{
    IReactiveProperty<string?> token { get; }

    /// <summary>The "cid" claim of the current token, or null without a token. Unverified: for analytics and display only.</summary>
    string? GetPlayerId();
}
