/*
 * Passes the reference data's entries of a type through LinqWrapper, so that callers can query
 * them as an ILinqEnumerable.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The design data wrapped for typed queries.</summary>
public sealed class PellReferences(IReference reference)
{
    private readonly IReference _reference = reference;

    public ILinqEnumerable<T> GetAll<T>()
        where T : class => LinqWrapper.Wrap(_reference.GetAll<T>());
}
