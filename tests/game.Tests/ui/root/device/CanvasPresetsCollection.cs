namespace Game.Tests.Ui.Root.Device;

/// <summary>The canvas presets provider is process-wide: its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CanvasPresetsCollection
{
    public const string Name = "Canvas presets";
}
