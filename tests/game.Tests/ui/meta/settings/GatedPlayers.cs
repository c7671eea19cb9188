/*
 * Stands between a view model and a wrapped meta model so that a test decides when two player
 * requests end. Over builds a proxy that hands itself out as both player and players;
 * ChangeNicknameTask and LoadProfile log the request and return tasks that stay pending until the
 * test completes Change or Profile.
 */
using System.Reflection;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;

namespace Game.Tests.Ui.Meta.Settings;

/// <summary>
/// The meta model with the player's server requests held: a nickname change and a profile load wait for the test to
/// answer or fail them. Everything else is the wrapped model's.
/// </summary>
public class GatedPlayers : DispatchProxy, IPlayerModel, IPlayersModel
{
    private IMetaModel _inner = null!;

    /// <summary>
    /// One source serves each call, so after it is completed a later change gets the same finished
    /// task.
    /// </summary>
    public TaskCompletionSource<NicknameChangeError> Change { get; private set; } = new();

    public TaskCompletionSource<PlayerProfile?> Profile { get; private set; } = new();

    public List<string> Requests { get; } = [];

    public string? id => _inner.player.id;

    public string? nickname => _inner.player.nickname;

    public int nicknameChangesRemaining => _inner.player.nicknameChangesRemaining;

    public int totalNicknameChangeCount => _inner.player.totalNicknameChangeCount;

    public static (IMetaModel Model, GatedPlayers Gate) Over(IMetaModel inner)
    {
        var model = Create<IMetaModel, GatedPlayers>();
        var gate = (GatedPlayers)(object)model;
        // DispatchProxy creates the object without arguments, so the inner model has to be set
        // before the proxy is used.
        gate._inner = inner;
        return (model, gate);
    }

    public NicknameChangeError CheckNicknameChange(string newName) => _inner.player.CheckNicknameChange(newName);

    public Task<NicknameChangeError> ChangeNicknameTask(string newName)
    {
        Requests.Add("change " + newName);
        return Change.Task;
    }

    public bool IsSelf(string? playerId) => _inner.players.IsSelf(playerId);

    public Task<PlayerProfile?> LoadProfile(string playerId)
    {
        Requests.Add("profile " + playerId);
        return Profile.Task;
    }

    public PlayerProfile GetSelfProfile() => _inner.players.GetSelfProfile();

    /// <summary>
    /// Calls made through IMetaModel arrive here; the player members above run directly on this
    /// object. Reflection wraps an exception from the inner model in TargetInvocationException.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod!.Name is "get_player" or "get_players" ? this : targetMethod.Invoke(_inner, args);
}
