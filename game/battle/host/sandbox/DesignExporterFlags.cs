namespace Trn.Game.Simulation;

/// <summary>The parts of a mission layout an export writes.</summary>
[Flags]
public enum DesignExporterFlags
{
    None = 0,
    Waves = 1,
    Heroes = 2,
    Wall = 4,
    Field = 8,
    All = 255,
}
