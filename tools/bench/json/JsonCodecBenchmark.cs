/*
 * Times three JSON libraries on the same two objects, in four categories: encoding and decoding,
 * each for a small and a large input. Setup creates the objects and encodes them once with _codec,
 * and those two strings feed all the decoding benchmarks. Each category has its own baseline,
 * System.Text.Json, so ratios compare libraries on one task and not across tasks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Trn.JSON;

namespace Bench.Json;

/// <summary>Our codec against System.Text.Json and Newtonsoft.Json, encoding and decoding a small command and a 1 MB game state.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonCodecBenchmark
{
    /// <summary>
    /// System.Text.Json skips fields by default, and the shapes consist mostly of fields, so
    /// without IncludeFields it would write nearly empty objects. The enum converter lets it read
    /// and write Rarity by name.
    /// </summary>
    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };
    /// <summary>
    /// The defaults already include public fields. Enums are written as numbers but can be read
    /// from either names or numbers.
    /// </summary>
    private static readonly Newtonsoft.Json.JsonSerializerSettings NewtonsoftSettings = new();

    private readonly JSONCodec _codec = new(null, false, false, null, null, false, true, "@type", null);
    private BenchShapes.Message _command = null!;
    private BenchShapes.State _state = null!;
    private string _commandJson = null!;
    private string _stateJson = null!;

    [GlobalSetup]
    public void Setup()
    {
        _command = BenchSamples.Command();
        _state = BenchSamples.GameState();
        // The decoders of the other two libraries read this text as well, so a change in the
        // codec's output format also changes their input.
        _commandJson = _codec.Encode(_command, null);
        _stateJson = _codec.Encode(_state, null);
        // The leading slashes keep the line in the style of BenchmarkDotNet's own informational
        // output, apart from measurements.
        Console.WriteLine($"// command {_commandJson.Length} chars, state {_stateJson.Length} chars");
    }

    [Benchmark, BenchmarkCategory("EncodeCommand")]
    public string EncodeCommandOurs() => _codec.Encode(_command, null);

    /// <summary>
    /// Grouping by category is what allows one baseline in each group rather than one for the
    /// class.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("EncodeCommand")]
    public string EncodeCommandStj() => JsonSerializer.Serialize(_command, StjOptions);

    [Benchmark, BenchmarkCategory("EncodeCommand")]
    public string EncodeCommandNewtonsoft() => Newtonsoft.Json.JsonConvert.SerializeObject(_command, NewtonsoftSettings);

    /// <summary>
    /// Returning the decoded object hands it to BenchmarkDotNet, which keeps the JIT from
    /// discarding the work as unused.
    /// </summary>
    [Benchmark, BenchmarkCategory("DecodeCommand")]
    public object? DecodeCommandOurs() => _codec.Decode<BenchShapes.Message>(_commandJson);

    [Benchmark(Baseline = true), BenchmarkCategory("DecodeCommand")]
    public object? DecodeCommandStj() => JsonSerializer.Deserialize<BenchShapes.Message>(_commandJson, StjOptions);

    [Benchmark, BenchmarkCategory("DecodeCommand")]
    public object? DecodeCommandNewtonsoft() => Newtonsoft.Json.JsonConvert.DeserializeObject<BenchShapes.Message>(_commandJson, NewtonsoftSettings);

    [Benchmark, BenchmarkCategory("EncodeState")]
    public string EncodeStateOurs() => _codec.Encode(_state, null);

    [Benchmark(Baseline = true), BenchmarkCategory("EncodeState")]
    public string EncodeStateStj() => JsonSerializer.Serialize(_state, StjOptions);

    [Benchmark, BenchmarkCategory("EncodeState")]
    public string EncodeStateNewtonsoft() => Newtonsoft.Json.JsonConvert.SerializeObject(_state, NewtonsoftSettings);

    [Benchmark, BenchmarkCategory("DecodeState")]
    public object? DecodeStateOurs() => _codec.Decode<BenchShapes.State>(_stateJson);

    [Benchmark(Baseline = true), BenchmarkCategory("DecodeState")]
    public object? DecodeStateStj() => JsonSerializer.Deserialize<BenchShapes.State>(_stateJson, StjOptions);

    [Benchmark, BenchmarkCategory("DecodeState")]
    public object? DecodeStateNewtonsoft() => Newtonsoft.Json.JsonConvert.DeserializeObject<BenchShapes.State>(_stateJson, NewtonsoftSettings);
}
