namespace Trn.UI.Meta.Tutorial;

/// <summary>The meta tutorial's switch: its steps run only while it is enabled.</summary>
public interface IMetaTutorialModel
{
    /// <summary>Setting the value it has already does nothing.</summary>
    bool enabled { get; set; }
}
