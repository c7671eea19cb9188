using Platform.Ecs;

/// <summary>Base of the battle's ordered system groups.</summary>
public class Feature : Systems
{
    public Feature()
    {
    }

    /// <summary>The name is for debugging only and is not kept.</summary>
    public Feature(string name)
    {
        _ = name;
    }
}
