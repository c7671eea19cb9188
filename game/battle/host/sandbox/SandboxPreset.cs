using System.Text.Json;
using Platform.Engine;
using Trn.Ost;
using Trn.Reference;

namespace Trn.Game.Simulation;

/// <summary>
/// A sandbox battle as a JSON document: the mission and the player's set-up, naming design entities by id, as in
/// {"mission": "MissionRef_first", "parameters": {"shelterRef": "ShelterRef_wall", "heroDeck": [...], "abilityDeck": [...]}}.
/// </summary>
public sealed class SandboxPreset
{
    public MissionRef? mission;
    public PlayerParameters? parameters;

    /// <summary>Reads a preset over the design data; bad JSON or an unknown entity fails with <see cref="DataAssetException"/>.</summary>
    public static SandboxPreset Read(IReference reference, string json, string asset)
    {
        var preset = new SandboxPreset();
        var links = new EntityAssetLinks(reference.GetAll<EntityRef>().ToDictionary(static e => e.id));
        try
        {
            using var document = JsonDocument.Parse(json);
            new ObjectAssetReader(links).Populate(preset, document.RootElement, asset);
        }
        catch (JsonException e)
        {
            throw new DataAssetException($"Data asset \"{asset}\" is not valid JSON: {e.Message}", e);
        }

        return preset;
    }
}
