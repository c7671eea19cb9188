/*
 * Walks the fields that EntityFields lists for each entity, keeps the CalcxExpression values whose
 * raw text is not null, and reports those for which CalcxSyntax returns an error. The query is
 * lazy, so parsing happens while the caller enumerates.
 */
using Trn.Game;

namespace Content.Checks;

/// <summary>Every formula that an entity sets parses with the evaluator's parser.</summary>
public sealed class FormulaCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(ContentSet content) =>
        from entity in content.Reference.GetEntities().Values
        from field in EntityFields.Of(entity)
        where field.Value is CalcxExpression { rawValue: not null }
        let formula = ((CalcxExpression)field.Value).rawValue
        let error = CalcxSyntax.FindError(formula)
        where error != null
        select new ContentProblem(entity.id.ToString()!, field.Path, $"the formula \"{formula}\" does not parse: {error}");
}
