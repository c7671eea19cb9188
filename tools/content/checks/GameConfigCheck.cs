using Orn.Portable.Reference;

namespace Content.Checks;

/// <summary>The game finds its configuration by class, so the data holds exactly one.</summary>
public sealed class GameConfigCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Check(ContentSet content)
    {
        var configs = content.Reference.GetAll<GameConfigRef>();
        if (configs.Count != 1)
        {
            yield return new ContentProblem(
                nameof(GameConfigRef), null,
                $"the design data needs exactly one {nameof(GameConfigRef)}, found {configs.Count}: {string.Join(", ", configs.Select(config => config.id))}");
        }
    }
}
