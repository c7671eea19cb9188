namespace Platform.Sdk;

/// <summary>The age gate's custom pages, recorded in the order they are set.</summary>
public sealed class PskAgeGateParameters
{
    public List<string> pages { get; } = [];

    public void SetCustomBirthdayFilePath(string path) => pages.Add("birthday " + path);

    public void SetCustomCheckFilePath(string path) => pages.Add("check " + path);

    public void SetCustomEmailEnterFilePath(string path) => pages.Add("email " + path);

    public void SetCustomRestrictFilePath(string path) => pages.Add("restrict " + path);
}
