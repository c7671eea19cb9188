/*
 * Compiles and links a GL program the first time a shader variant is requested, then returns the
 * same one until Dispose unloads them all. Get looks variants up by object identity and leaves
 * misses to Compile, which builds both stages while capturing the driver's log.
 */
using System.Text;
using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>The linked GL programs of shader variants, compiled on first use, with their uniform locations by property id.</summary>
internal sealed unsafe class GpuPrograms : IDisposable
{
    private const int VertexShader = 0x8B31;
    private const int FragmentShader = 0x8B30;

    private readonly Dictionary<ShaderVariant, GpuProgram> _programs = new(ReferenceEqualityComparer.Instance);

    public GpuProgram Get(ShaderVariant variant)
    {
        if (!_programs.TryGetValue(variant, out var program))
        {
            // A rejected variant throws here before anything is stored, so the next request
            // compiles it again.
            program = Compile(variant);
            _programs[variant] = program;
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            Rlgl.UnloadShaderProgram(program.Id);
        }

        _programs.Clear();
    }

    private static GpuProgram Compile(ShaderVariant variant)
    {
        uint id = 0;
        var log = DriverLog.Capture(() =>
        {
            var vertex = CompileStage(variant.vertexSource, VertexShader);
            // An id of 0 marks failure and skips the later steps, so the log ends with the stage
            // that failed.
            var fragment = vertex == 0 ? 0 : CompileStage(variant.fragmentSource, FragmentShader);
            id = fragment == 0 ? 0 : Rlgl.LoadShaderProgram(vertex, fragment);
        });
        if (id == 0)
        {
            throw variant.Rejected(log.Count > 0 ? string.Join(" ", log) : "the driver gave no reason");
        }

        return new GpuProgram(id);
    }

    private static uint CompileStage(string source, int stage)
    {
        // The native compiler reads a C string, hence the added terminator.
        var bytes = Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* code = bytes)
        {
            return Rlgl.CompileShader((sbyte*)code, stage);
        }
    }
}
