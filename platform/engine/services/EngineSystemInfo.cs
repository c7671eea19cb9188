using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Engine;

/// <summary>
/// Facts about the device: its model, operating system, processors, memory and graphics device. The machine's own facts
/// are read once at start; the graphics facts are filled by the window host once it has a context (none when headless).
/// Tests set any of them.
/// </summary>
public sealed class EngineSystemInfo
{
    private const string DmiFolder = "/sys/class/dmi/id";
    private const string CpuInfo = "/proc/cpuinfo";

    private static readonly Lazy<string> ProcessorDescription = new(() => Read(CpuInfo));

    public string deviceModel { get; set; } = MachineModel();

    /// <summary>The device's own name; the machine's name on a desktop.</summary>
    public string deviceName { get; set; } = Environment.MachineName;

    public string operatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public int processorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>The processor's model name where the system tells it, else its architecture.</summary>
    public string processorType { get; set; } = CpuInfoValue("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Megahertz; 0 where the system does not tell it.</summary>
    public int processorFrequency { get; set; } = Megahertz(CpuInfoValue("cpu MHz"));

    /// <summary>The memory the process may use, in megabytes.</summary>
    public int systemMemorySize { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string graphicsDeviceVendor { get; set; } = "";

    public string graphicsDeviceName { get; set; } = "";

    public GraphicsDeviceType graphicsDeviceType { get; set; } = GraphicsDeviceType.Null;

    /// <summary>The graphics API's version text, as the driver gives it.</summary>
    public string graphicsDeviceVersion { get; set; } = "";

    /// <summary>Whether rendering runs on a thread of its own; the window host draws on the main thread.</summary>
    public bool graphicsMultiThreaded { get; set; }

    /// <summary>The graphics memory in megabytes; 0 where the driver does not tell it.</summary>
    public int graphicsMemorySize { get; set; }

    /// <summary>The shading language level: major × 10 + minor (GLSL 3.30 is 33).</summary>
    public int graphicsShaderLevel { get; set; }

    public NPOTSupport npotSupport { get; set; } = NPOTSupport.None;

    public bool supportsComputeShaders { get; set; }

    public bool usesReversedZBuffer { get; set; }

    // The board's maker and product where the system tells them (Linux), else a plain "Desktop".
    private static string MachineModel()
    {
        var product = Read(Path.Combine(DmiFolder, "product_name"));
        var vendor = Read(Path.Combine(DmiFolder, "sys_vendor"));
        return product.Length == 0 ? "Desktop" : vendor.Length == 0 ? product : $"{vendor} {product}";
    }

    /// <summary>The value of the first "key : value" line of the processor description, or null.</summary>
    private static string? CpuInfoValue(string key)
    {
        foreach (var line in ProcessorDescription.Value.Split('\n'))
        {
            var colon = line.IndexOf(':');
            if (colon > 0 && line[..colon].Trim() == key)
            {
                var value = line[(colon + 1)..].Trim();
                return value.Length == 0 ? null : value;
            }
        }

        return null;
    }

    private static int Megahertz(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (int)Math.Round(value) : 0;

    private static string Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
