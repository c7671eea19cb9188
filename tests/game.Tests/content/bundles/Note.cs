namespace Game.Tests.Content.Bundles;

/// <summary>A data asset the test bundles hold.</summary>
public sealed class Note
{
    public string text = "";
}
