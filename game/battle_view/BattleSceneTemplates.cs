using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The battle's scenes as templates of the content: the HUD and one arena per environment.</summary>
public static class BattleSceneTemplates
{
    public const string Hud = "Hud";

    /// <summary>The environments the missions name.</summary>
    public static readonly IReadOnlyList<string> Environments = ["Battle_Forest", "Battle_Desert", "Battle_Ice"];

    /// <summary>Registers each scene under its name, made from "scenes/" + its name.</summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var name in Environments.Prepend(Hud))
        {
            scenes.RegisterTemplate(name, "scenes/" + name);
        }
    }
}
