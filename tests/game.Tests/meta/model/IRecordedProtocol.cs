using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Model;

/// <summary>What the recording stand-in of the offline protocol implements: both of its faces.</summary>
public interface IRecordedProtocol : IServerProtocol, IServerProtocolForOffline;
