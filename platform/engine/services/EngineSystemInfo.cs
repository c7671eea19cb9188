namespace Platform.Engine;

/// <summary>
/// Facts about the device: its model, graphics device, processors and memory. The machine's own facts are read once at
/// start; the graphics device is named by the window host once it has a context ("" when headless). Tests set any of them.
/// </summary>
public sealed class EngineSystemInfo
{
    private const string DmiFolder = "/sys/class/dmi/id";

    public string deviceModel { get; set; } = MachineModel();

    public string graphicsDeviceVendor { get; set; } = "";

    public string graphicsDeviceName { get; set; } = "";

    public int processorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>The memory the process may use, in megabytes.</summary>
    public int systemMemorySize { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    // The board's maker and product where the system tells them (Linux), else a plain "Desktop".
    private static string MachineModel()
    {
        var product = Read("product_name");
        var vendor = Read("sys_vendor");
        return product.Length == 0 ? "Desktop" : vendor.Length == 0 ? product : $"{vendor} {product}";
    }

    private static string Read(string name)
    {
        try
        {
            var path = Path.Combine(DmiFolder, name);
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
