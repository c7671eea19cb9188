using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The battle's scenes as templates of the content: the HUD and one arena per environment.</summary>
public static class BattleSceneTemplates
{
    public const string Hud = "Hud";

    /// <summary>The root object of the HUD scene beside its template's: the scene's own event system.</summary>
    public const string HudEventSystem = "HudEventSystem";

    /// <summary>The environments the missions name.</summary>
    public static readonly IReadOnlyList<string> Environments = ["Battle_Forest", "Battle_Desert", "Battle_Ice"];

    /// <summary>
    /// Registers each scene under its name, made from "scenes/" + its name. The HUD scene also gets an event system
    /// as a root object of its own (a template has one root), which the battle keeps only when no other one runs.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Hud, _ =>
        {
            (Resources.Load<ObjectTemplate>("scenes/" + Hud) ?? throw new SceneLoadException($"Template \"scenes/{Hud}\" of the scene \"{Hud}\" was not found"))
                .Instantiate();
            new SceneObject(HudEventSystem).AddComponent<EventSystem>();
        });
        foreach (var name in Environments)
        {
            scenes.RegisterTemplate(name, "scenes/" + name);
        }
    }
}
