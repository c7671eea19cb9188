namespace Trn.Ost.UI.Meta;

/// <summary>The meta tutorial's sequencer; it runs only while enabled.</summary>
public interface IMetaTutorialModel
{
    bool enabled { get; set; }
}
