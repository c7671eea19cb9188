using Platform.Engine;

namespace Trn.Cheats.Mvvm;

/// <summary>The engine's asset classes (what content files load as), told apart from plain values and design entities.</summary>
internal static class EngineAssetTypes
{
    private static readonly Type[] Assets =
        [typeof(Texture), typeof(Sprite), typeof(SpriteAtlas), typeof(AudioClip), typeof(TextAsset), typeof(ObjectTemplate), typeof(Font),
            typeof(Material), typeof(AnimationClip)];

    public static bool IsAsset(Type type) => Assets.Any(asset => asset.IsAssignableFrom(type));

    /// <summary>The asset's own name; every asset class has one.</summary>
    public static string NameOf(object asset) => asset.GetType().GetProperty("name")?.GetValue(asset) as string ?? asset.ToString() ?? string.Empty;
}
