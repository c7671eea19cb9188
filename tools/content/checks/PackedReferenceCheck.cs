/*
 * Loads the packed bytes through the reference loader, then looks up each entity id of the source
 * data in the result. A ReferenceException during loading becomes a single problem and ends the
 * check, since there is then nothing to compare.
 */
using Trn.Reference;

namespace Content.Checks;

/// <summary>The packed file loads as the game loads it, entity hooks included, and holds every entity read.</summary>
public sealed class PackedReferenceCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(ContentSet content)
    {
        var (loaded, error) = Load(content.PackedReference);
        if (error != null)
        {
            yield return new ContentProblem(PackCommand.ReferenceResource, null, $"the packed reference data does not load: {error}");
            yield break;
        }
        // Load returns either a reference or an error message, so loaded is not null once the
        // error branch has been passed.
        foreach (var id in content.Reference.GetEntities().Keys.Where(id => loaded!.Find<EntityRef>(id) == null))
        {
            yield return new ContentProblem(id.ToString()!, null, "the entity is missing from the packed reference data");
        }
    }

    private static (Trn.Reference.Reference?, string?) Load(byte[] file)
    {
        try
        {
            return (Trn.Reference.Reference.CreateFromStream(new MemoryStream(file), true), null);
        }
        catch (ReferenceException e)
        {
            return (null, e.Message);
        }
    }
}
