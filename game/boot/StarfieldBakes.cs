using System.Text.Json;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// The starfields that templates bake as they are shown (see <see cref="GenerateStarfield"/>), baked once behind the
/// loading screen at the smallest size: a process's first bake of a star material compiles its program and runs the
/// capture's code for the first time, which the main menu's first frame paid for.
/// </summary>
public static class StarfieldBakes
{
    /// <summary>The star material of one starfield of a template, with the layers and clip planes it names (the component's own where it names none).</summary>
    public readonly record struct Bake(string Material, int? CullingMask, float? NearClipPlane, float? FarClipPlane);

    /// <summary>The starfields of the template with a star material; safe from any thread.</summary>
    public static IEnumerable<Bake> Of(ObjectTemplate template) =>
        template.FieldsOf(typeof(GenerateStarfield))
            .Where(static fields => fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(nameof(GenerateStarfield.starfield), out var path) && path.ValueKind == JsonValueKind.String)
            .Select(static fields => new Bake(
                fields.GetProperty(nameof(GenerateStarfield.starfield)).GetString()!,
                Number(fields, nameof(GenerateStarfield.cullingMask)) is { } mask ? (int)mask : null,
                Number(fields, nameof(GenerateStarfield.nearClipPlane)),
                Number(fields, nameof(GenerateStarfield.farClipPlane))));

    /// <summary>Bakes the starfield once at the smallest size, then destroys what the bake made; on the main thread.</summary>
    public static void Run(Runtime runtime, Bake bake)
    {
        if (runtime.Resources.Load<Material>(bake.Material) is not { } material)
        {
            return;
        }

        var holder = new SceneObject(runtime, nameof(StarfieldBakes));
        holder.SetActive(false);
        try
        {
            var starfield = holder.AddComponent<GenerateStarfield>();
            (starfield.starfield, starfield.cubemapSize) = (material, GenerateStarfield.FaceSize._16);
            starfield.cullingMask = bake.CullingMask ?? starfield.cullingMask;
            starfield.nearClipPlane = bake.NearClipPlane ?? starfield.nearClipPlane;
            starfield.farClipPlane = bake.FarClipPlane ?? starfield.farClipPlane;
            holder.SetActive(true);
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }

    private static float? Number(JsonElement fields, string name) =>
        fields.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : null;
}
