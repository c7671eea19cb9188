namespace Trn.Ost;

/// <summary>Which server protocol the root scope registers.</summary>
public enum ServerProtocolType
{
    /// <summary>The on-device server.</summary>
    Offline = 0,

    /// <summary>The online game-server protocol.</summary>
    Mox = 1,
}
