namespace Content.Checks;

/// <summary>The checks every packed content passes, in the order they run.</summary>
public static class ContentChecks
{
    public static readonly IReadOnlyList<IContentCheck> All =
    [
        new GameConfigCheck(),
        new FormulaCheck(),
        new MissionDropCheck(),
        new EnvironmentCheck(),
        new PackedReferenceCheck(),
        new TemplateCheck(),
    ];
}
