namespace Platform.Engine;

/// <summary>Property ids, made once per name for the whole process: the same name always gives the same id.</summary>
internal static class ShaderPropertyIds
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [string.Empty];

    public static int Get(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Names.Count;
                Names.Add(name);
                Ids[name] = id;
            }

            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Gate)
        {
            return id > 0 && id < Names.Count ? Names[id] : throw new ArgumentException($"No shader property has the id {id}", nameof(id));
        }
    }
}
