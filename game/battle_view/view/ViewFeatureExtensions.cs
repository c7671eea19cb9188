/*
 * Reduces each shorter call to ViewFeature.Link with a matcher, filter, template selector and
 * parent, and returns its result so that calls chain. Paths become selectors that call Load.
 */
using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Convenience forms of <see cref="ViewFeature.Link"/>; a path form loads its template each time a game entity is linked.</summary>
public static class ViewFeatureExtensions
{
    /// <summary>
    /// Captures nothing, so the overloads without a filter share this one delegate, which accepts
    /// every entity.
    /// </summary>
    private static readonly Func<GameEntity, bool> Always = static _ => true;

    /// <summary>
    /// The template is captured when this is called, so every entity gets the same one, or null.
    /// </summary>
    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, ObjectTemplate? template, Transform? parent) =>
        feature.Link(matcher, Always, _ => template, parent);

    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, Func<GameEntity, bool> filter, ObjectTemplate? template, Transform? parent) =>
        feature.Link(matcher, filter, _ => template, parent);

    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, Func<GameEntity, ObjectTemplate?> templateSelector, Transform? parent) =>
        feature.Link(matcher, Always, templateSelector, parent);

    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, string? templatePath, Transform? parent) =>
        feature.Link(matcher, Always, _ => Load(templatePath), parent);

    /// <summary>
    /// A lambda's return type, string or ObjectTemplate, decides between this overload and the
    /// template one.
    /// </summary>
    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, Func<GameEntity, string?> templatePathSelector, Transform? parent) =>
        feature.Link(matcher, Always, templatePathSelector, parent);

    /// <summary>
    /// Both steps run inside the selector: the path is chosen per entity, then loaded, and a null
    /// or empty path gives a null template.
    /// </summary>
    public static ViewFeature Link(this ViewFeature feature, IMatcher<GameEntity> matcher, Func<GameEntity, bool> filter, Func<GameEntity, string?> templatePathSelector, Transform? parent) =>
        feature.Link(matcher, filter, entity => Load(templatePathSelector(entity)), parent);

    /// <summary>The template at the resource path; none for a path that is none, empty or names nothing.</summary>
    private static ObjectTemplate? Load(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<ObjectTemplate>(path);
}
