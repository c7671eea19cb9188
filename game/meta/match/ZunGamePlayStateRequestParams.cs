namespace Trn.Ost.Portable.Shared;

/// <summary>The players whose gameplay state is asked for.</summary>
public class ZunGamePlayStateRequestParams
{
    public IList<string>? requestedPlayers;
}
