using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes item view models by the design type of the item.</summary>
public interface IItemViewModelFactory
{
    /// <summary>Whether the item is of a system type that lists leave out.</summary>
    bool ShouldSkip(EntityRefId id);

    bool CanHandle(EntityRefId id);

    IItemViewModel Create(EntityRefId id);
}
