namespace Trn.NewTransport;

/// <summary>An HTTP proxy for the notification socket, from settings; its text form never shows the password.</summary>
public sealed class NotifierProxy
{
    public NotifierProxy(Uri url, string? userName, string? password)
    {
        Url = url;
        UserName = userName;
        Password = password;
    }

    public Uri Url { get; }

    public string? UserName { get; }

    public string? Password { get; }

    public override string ToString() => Url + (UserName is null ? "" : " as " + UserName + " (password hidden)");
}
