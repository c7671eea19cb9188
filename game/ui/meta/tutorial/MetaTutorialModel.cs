namespace Trn.Ost.UI.Meta;

/// <summary>The meta tutorial's sequencer. It has no steps to run yet: only the switch.</summary>
public sealed class MetaTutorialModel : IMetaTutorialModel
{
    public bool enabled { get; set; }
}
