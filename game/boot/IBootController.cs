namespace Trn.Ost;

/// <summary>The first service of the root scope: consents, the services, then the meta loading.</summary>
public interface IBootController
{
    Task Boot();
}
