namespace Trn.NewTransport;

/// <summary>The result of an authentication.</summary>
public class Token
{
    /// <summary>The player id read from the token's unverified payload: an analytics and display id, never a proof of identity.</summary>
    public string? playerId;

    public DateTime creationTime;

    public DateTime expirationTime;
}
