/*
 * Builds the EntityRefId before testing the length, so the constructor also runs for empty text,
 * which is then refused.
 */
using Trn.Reference;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Any non-empty text names an entity.</summary>
public sealed class BehaviourTreeStringToEntityRefIdConverter : BehaviourTreeStringConverter<EntityRefId>
{
    protected override bool TryParse(string text, out EntityRefId value)
    {
        value = new EntityRefId(text);
        return text.Length > 0;
    }
}
