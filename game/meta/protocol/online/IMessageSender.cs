namespace Trn.Kap.Meta.Protocol;

/// <summary>Creates and sends protocol messages.</summary>
public interface IMessageSender
{
    Task<T?> SendMessage<T>(MoxMessage message);

    MoxMessage CreateMessageWithNoVersion(string command, object? parameters);
}
