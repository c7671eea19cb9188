namespace Platform.Engine;

/// <summary>
/// A shader pass compiled for one set of enabled keywords: its sources carry one <c>#define</c> line per keyword after
/// the <c>#version</c> line. Devices compile a variant on first use and keep it.
/// </summary>
public sealed class ShaderVariant
{
    internal ShaderVariant(Shader shader, int passIndex, IReadOnlyList<string> keywords)
    {
        this.shader = shader;
        this.passIndex = passIndex;
        this.keywords = keywords;
        var pass = shader.GetPass(passIndex);
        vertexSource = WithDefines(pass.vertexSource, keywords);
        fragmentSource = WithDefines(pass.fragmentSource, keywords);
    }

    public Shader shader { get; }

    public int passIndex { get; }

    public ShaderPass pass => shader.GetPass(passIndex);

    /// <summary>The enabled keywords the shader reads, in ordinal order.</summary>
    public IReadOnlyList<string> keywords { get; }

    public string vertexSource { get; }

    public string fragmentSource { get; }

    /// <summary>The failure for a source the driver rejected, naming the shader, the pass and the driver's message.</summary>
    public ShaderCompileException Rejected(string driverMessage)
    {
        var pass = this.pass.name.Length > 0 ? this.pass.name : passIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var variant = keywords.Count > 0 ? $" with {string.Join(' ', keywords)}" : string.Empty;
        return new ShaderCompileException($"Shader \"{shader.name}\" pass \"{pass}\"{variant} did not compile: {driverMessage.Trim()}");
    }

    public override string ToString() => $"{shader.name}[{passIndex}] {string.Join(' ', keywords)}";

    private static string WithDefines(string source, IReadOnlyList<string> keywords)
    {
        if (keywords.Count == 0)
        {
            return source;
        }

        var defines = string.Concat(keywords.Select(static k => $"#define {k}\n"));
        // #version must stay the first line.
        if (source.TrimStart().StartsWith("#version", StringComparison.Ordinal))
        {
            var end = source.IndexOf('\n', StringComparison.Ordinal);
            return end < 0 ? source + "\n" + defines : source[..(end + 1)] + defines + source[(end + 1)..];
        }

        return defines + source;
    }
}
