/*
 * Parses the context declarations under the root once, then yields the files of each context
 * followed by the two files that span them all. The emitters supply the text, and this class
 * decides the paths and which optional files exist. Event and clean-up systems come from the
 * component traits, through Systems. Because the methods are iterators, parsing and emitting
 * happen only as the caller enumerates.
 */
using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Every generated file of the battle contexts, into the generated/ folder beside their declarations.</summary>
public static class EcsGenerator
{
    /// <summary>
    /// Generator lists this folder among those whose C# files are all generated, so a .cs file here
    /// that is not yielded below counts as stale and is deleted by a normal run.
    /// </summary>
    public const string OutputFolder = EcsParser.Folder + "/generated";

    public static IEnumerable<GeneratedFile> Generate(string root)
    {
        var model = EcsParser.Parse(root);
        var components = new ComponentEmitter(model);
        var entities = new EntityEmitter();
        var contexts = new ContextEmitter();
        var systems = new SystemEmitter();
        foreach (var context in model.Contexts)
        {
            var folder = $"{OutputFolder}/{context.Property}";
            foreach (var component in context.Components)
            {
                // The file is named after the class rather than the component name, so class names
                // must be distinct within a context or two results would share one path.
                yield return new GeneratedFile($"{folder}/components/{component.ClassName}.cs", components.Emit(context, component));
            }
            yield return new GeneratedFile($"{folder}/{context.Entity}.cs", entities.Emit(context));
            yield return new GeneratedFile($"{folder}/{context.ContextClass}.cs", contexts.Context(context));
            yield return new GeneratedFile($"{folder}/{context.Lookup}.cs", contexts.Lookup(context));
            yield return new GeneratedFile($"{folder}/{context.Matcher}.cs", contexts.Matcher(context));
            yield return new GeneratedFile($"{folder}/{context.Name}Attribute.cs", contexts.Attribute(context));
            foreach (var file in Systems(systems, context, folder))
            {
                yield return file;
            }
        }
        var all = new ContextsEmitter(model);
        yield return new GeneratedFile($"{OutputFolder}/Contexts.cs", all.Contexts());
        yield return new GeneratedFile($"{OutputFolder}/ContextsExtensions.cs", all.Extensions());
    }

    private static IEnumerable<GeneratedFile> Systems(SystemEmitter systems, EcsContext context, string folder)
    {
        // The list is reused for the listener files and the combined feature, so both follow
        // component order.
        var events = context.Components.Where(c => c.IsEvent).ToList();
        foreach (var component in events)
        {
            // An event component Death gives IDeathListener.cs and DeathEventSystem.cs.
            yield return new GeneratedFile($"{folder}/events/I{component.Name}Listener.cs", systems.Listener(context, component));
            yield return new GeneratedFile($"{folder}/events/{component.Name}EventSystem.cs", systems.EventSystem(context, component));
        }
        // A context without event components gets no feature file, since it would have no systems
        // to group.
        if (events.Count > 0)
        {
            yield return new GeneratedFile($"{folder}/events/{context.Name}EventSystems.cs", systems.Feature(
                context, $"{context.Name}EventSystems", $"The event systems of the {context.Name} context.", events.Select(c => $"{c.Name}EventSystem")));
        }
        var cleanups = context.Components.Where(c => c.IsCleanup).ToList();
        foreach (var component in cleanups)
        {
            // The context's name is part of the system's name: Death in a context Game gives
            // DestroyDeathGameSystem. The feature below builds its child names with the same
            // pattern, so the two must change together.
            yield return new GeneratedFile($"{folder}/cleanup/Destroy{component.Name}{context.Name}System.cs", systems.CleanupSystem(context, component));
        }
        if (cleanups.Count > 0)
        {
            yield return new GeneratedFile($"{folder}/cleanup/{context.Name}CleanupSystems.cs", systems.Feature(
                context, $"{context.Name}CleanupSystems", $"Destroys the one-pass entities of the {context.Name} context in the clean-up phase.",
                cleanups.Select(c => $"Destroy{c.Name}{context.Name}System")));
        }
    }
}
