using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Instantiates view templates from the engine's resources.</summary>
public static class TemplateLoader
{
    /// <summary>A new instance of the template at the resource path (folders separated by "/") under the parent, keeping its local placement.</summary>
    public static SceneObject Load(string templateName, Transform? parent)
    {
        if (string.IsNullOrEmpty(templateName))
        {
            throw new ArgumentException("templateName must not be null or empty", nameof(templateName));
        }

        var template = Resources.Load<ObjectTemplate>(templateName)
            ?? throw new InvalidOperationException("Couldn't load template " + templateName + " from resources");
        return template.Instantiate(parent);
    }
}
