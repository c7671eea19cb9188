using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Access rights, held or not.</summary>
public interface IAccessRules : IInventoryStorage<AccessRef>
{
    bool HasAccess(AccessRef? access);
}
