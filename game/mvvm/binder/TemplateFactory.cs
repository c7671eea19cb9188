using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Makes a new instance of the named template under the parent (the scene root when null).</summary>
public delegate SceneObject TemplateFactory(string templateName, Transform? parent);
