using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Grants store products once the store delivered them.</summary>
public interface IIapRules
{
    IapRef GetIapRef(string iapId);

    void Give(IapRef iapRef);
}
