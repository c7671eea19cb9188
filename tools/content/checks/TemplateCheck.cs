/*
 * Finds the template files under the content folder, registers the component and state machine
 * types of the game assembly, and instantiates each template in a headless runtime. The runtime
 * gets a temporary data folder that is deleted afterwards. A TemplateException becomes a problem
 * for its path, and the remaining templates are still tried.
 */
using Platform.Engine;

namespace Content.Checks;

/// <summary>Every object template (".template") in the content reads and instantiates headless: its component types, fields and links exist.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public const string Extension = ".template";

    public IEnumerable<ContentProblem> Check(ContentSet content)
    {
        var root = content.Assets.ContentFolder;
        // Forward slashes and ordinal order make the reported paths and their sequence the same on
        // each platform.
        var templates = Directory.EnumerateFiles(root, "*" + Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (templates.Count == 0)
        {
            return [];
        }

        TemplateComponentTypes.RegisterAll(typeof(Trn.Ost.ResourceManager).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(Trn.Ost.ResourceManager).Assembly);
        var data = Directory.CreateTempSubdirectory("template-check-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = data, ContentFolder = root });
            // ToList runs the instantiations while the runtime is alive. A lazy sequence would run
            // only after the runtime is disposed and its data folder deleted.
            return templates.Select(path => Instantiate(runtime, path)).OfType<ContentProblem>().ToList();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static ContentProblem? Instantiate(Runtime runtime, string path)
    {
        try
        {
            // Resources are loaded without the extension: "ui/button.template" is requested as
            // "ui/button".
            var instance = runtime.Resources.Load<ObjectTemplate>(path[..^Extension.Length])!.Instantiate();
            EngineObject.Destroy(instance);
            return null;
        }
        catch (TemplateException e)
        {
            return new ContentProblem(path, null, e.Message);
        }
    }
}
