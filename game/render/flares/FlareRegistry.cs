using System.Runtime.CompilerServices;
using OrderedCollections;
using Platform.Engine;

namespace Orn.Hlx;

/// <summary>
/// Where flare setups and flare renderers meet: every registered renderer knows every registered flare. The sets are kept
/// per run time, so that run times side by side see only their own.
/// </summary>
public static class FlareRegistry
{
    private static readonly ConditionalWeakTable<Runtime, Sets> ByRuntime = new();

    public static void RegisterFlare(FlareSetup flare)
    {
        var sets = Of(flare);
        if (!sets._flares.Add(flare))
        {
            return;
        }

        foreach (var renderer in sets._renderers)
        {
            renderer.RegisterFlare(flare);
        }
    }

    public static void UnregisterFlare(FlareSetup flare)
    {
        var sets = Of(flare);
        if (!sets._flares.Remove(flare))
        {
            return;
        }

        foreach (var renderer in sets._renderers)
        {
            renderer.UnregisterFlare(flare);
        }
    }

    public static void RegisterRenderer(FlareRenderer renderer)
    {
        var sets = Of(renderer);
        if (!sets._renderers.Add(renderer))
        {
            return;
        }

        foreach (var flare in sets._flares)
        {
            renderer.RegisterFlare(flare);
        }
    }

    public static void UnregisterRenderer(FlareRenderer renderer)
    {
        var sets = Of(renderer);
        if (!sets._renderers.Remove(renderer))
        {
            return;
        }

        foreach (var flare in sets._flares)
        {
            renderer.UnregisterFlare(flare);
        }
    }

    private static Sets Of(Component component) => ByRuntime.GetValue(component.Runtime, static _ => new Sets());

    // Insertion-ordered, so that renderers build their atlases in the order the flares came.
    private sealed class Sets
    {
        public readonly OrderedHashSet<FlareSetup> _flares = new();
        public readonly OrderedHashSet<FlareRenderer> _renderers = new();
    }
}
